/*
 * Checks the saucer's hover height and its roll while the character beneath it turns. The
 * constructor instantiates the saucer as a child of a plain carrier, so the tests move only the
 * carrier and read the saucer's local height and Roll. Each test samples 180 frames, three seconds
 * at a sixtieth each, before it judges the motion.
 */
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Player.Appearance;
using Brindlewick.Saltmere.Player.Templates;

namespace Brindlewick.Saltmere.Tests.Player;

/// <summary>The saucer's hover and its roll into turns, carried by a character that turns.</summary>
public sealed class UfoVehicleTests : IDisposable
{
    private const float RollMaxAngle = 25f;

    private readonly HeadlessHost _host = new(1f / 60f);
    private readonly Transform _carrier;
    private readonly PlayerCharacterVehicleUfo _ufo;

    public UfoVehicleTests()
    {
        var scene = _host.Context.Scenes.CreateScene("Ufo");
        _carrier = scene.CreateGameObject("Character").Transform;
        _ufo = GameObject.Instantiate(PlayerVehicleTemplates.BuildUfo().GetComponent<PlayerCharacterVehicleUfo>()!, _carrier);
        _host.Step(1);
    }

    public void Dispose() => _host.Shutdown();

    [Fact]
    public void It_hovers_between_three_point_nine_and_four_point_one_units_above_its_carrier()
    {
        var heights = new List<float>();
        for (var i = 0; i < 180; i++)
        {
            _host.Step(1);
            heights.Add(_ufo.Transform.LocalPosition.Y);
        }

        // The extremes must come close to 3.9 and 4.1, with 0.001 beyond them for rounding; a
        // saucer resting at 4 would fail both checks.
        Assert.InRange(heights.Min(), 3.899f, 3.93f);
        Assert.InRange(heights.Max(), 4.07f, 4.101f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-3f)]
    public void Turning_steadily_settles_at_a_bounded_roll_and_going_straight_levels_out(float degreesPerFrame)
    {
        var rolls = new List<float>();
        for (var i = 0; i < 180; i++)
        {
            // The heading is computed from the frame number, so the turn rate stays constant: -3
            // degrees a frame is -180 degrees a second.
            _carrier.Rotation = QuaternionEx.Euler(0f, degreesPerFrame * i, 0f);
            _host.Step(1);
            rolls.Add(_ufo.Roll);
        }

        Assert.True(MathF.Abs(rolls[^1]) > 1f && MathF.Abs(rolls[^1]) <= RollMaxAngle, $"roll {rolls[^1]}");
        // The samples are nine frames apart; a difference within half a degree shows that the roll
        // has settled.
        Assert.Equal(rolls[^1], rolls[^10], 0.5f);

        _host.StepSeconds(2f);
        Assert.Equal(0f, _ufo.Roll, 0.1f);
    }
}
