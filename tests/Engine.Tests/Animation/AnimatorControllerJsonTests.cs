/*
 * Builds a two-state controller from JSON text and plays it in a test world, checking that clips,
 * poses, events, transitions and behaviour fields take effect. Parse is given two lookup
 * functions, one from pose name to delegate and one from behaviour type name to type; null means
 * the name is unknown. The second test feeds in small broken documents and reads the error
 * message.
 */
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Tests.Support;

namespace Brindlewick.Engine.Tests.Animation;

public sealed class AnimatorControllerJsonTests
{
    private const string Document = """
        {
          "name": "Label",
          "parameters": [ { "name": "Play", "type": "Trigger" }, { "name": "Pick", "type": "Int" } ],
          "clips": [
            { "name": "Hidden", "length": 1, "loop": true },
            { "name": "Show", "length": 0.5, "pose": "Grow", "events": [ { "time": 0.5, "function": "OnEnd" } ] }
          ],
          "layers": [ {
            "name": "Base",
            "defaultState": "Hidden",
            "states": [
              { "name": "Hidden", "clip": "Hidden", "transitions": [ { "to": "Show", "conditions": [ { "parameter": "Play" } ] } ] },
              { "name": "Show", "clip": "Show",
                "behaviours": [ { "type": "RandomIntProbe", "fields": { "_parameter": "Pick", "_maxValue": 7 } } ],
                "transitions": [ { "to": "Hidden", "exitTime": 1 } ] }
            ]
          } ]
        }
        """;

    [Fact]
    public void A_controller_read_from_json_plays_like_one_built_in_code()
    {
        var world = new TestWorld(frameDelta: 0.125f);
        var grown = 0f;
        var controller = AnimatorControllerJson.Parse(Document,
            name => name == "Grow" ? (in AnimationPoseContext p) => grown = p.NormalizedTime : null,
            name => name == nameof(RandomIntProbe) ? typeof(RandomIntProbe) : null);
        var go = world.Spawn("Label");
        var log = go.AddComponent<AnimationEventLog>();
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;

        animator.SetTrigger("Play");
        // Frame one opens Show and already moves it by 0.125 s. Frame four brings it to 0.5 s,
        // where OnEnd fires and the exit time of 1 leads back to Hidden.
        world.Step(4);

        Assert.Equal(7, animator.GetInteger("Pick"));
        // The last Grow pose comes from frame three, 0.375 / 0.5 = 0.75. Frame four leaves Show
        // before posing it, so the value 1 is not seen.
        Assert.Equal(0.75f, grown);
        Assert.Equal(["End"], log.Names);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Hidden"));
    }

    [Theory]
    [InlineData("""{ "clips": [ { "name": "A", "pose": "Missing" } ] }""", "no pose named Missing")]
    [InlineData("""{ "layers": [ { "states": [ { "name": "S", "clip": "Nope" } ] } ] }""", "no clip named Nope")]
    [InlineData("""{ "layers": [ { "states": [ { "name": "S", "transitions": [ { "to": "T" } ] } ] } ] }""", "no state named T")]
    [InlineData("""{ "layers": [ { "states": [ { "name": "S", "behaviours": [ { "type": "Ghost" } ] } ] } ] }""", "type named Ghost")]
    public void Unknown_names_fail_with_a_message_that_names_them(string json, string expected)
    {
        // Assert.Throws accepts exactly FormatException, not a derived type. Both lookups answer
        // null, so the pose and behaviour rows fail on the lookup and the other two on names
        // missing within the document.
        var error = Assert.Throws<FormatException>(() => AnimatorControllerJson.Parse(json, _ => null, _ => null));
        Assert.Contains(expected, error.Message);
    }
}
