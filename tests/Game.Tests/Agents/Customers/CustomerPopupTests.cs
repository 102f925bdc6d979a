/*
 * Drives a customer's popup on a headless host with a fixed step of 1/60 second and checks when it
 * is up, which icon it shows and what it allocates. A helper builds the popup with its icons and
 * culling, puts it in a scene and runs one frame before handing it over. The timing tests pick
 * their check times so that a leftover timer or loop would show up as the wrong state. The last
 * test needs no popup and checks the customer animations' refusal of an unbound product.
 */
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Tests.Agents.Customers;

public sealed class CustomerPopupTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test has its own host and
    /// scene.
    /// </summary>
    private readonly HeadlessHost _host = new(1f / 60f);

    [Fact]
    public void A_looping_sad_show_is_up_for_its_duration_then_down_for_its_cooldown_until_hidden()
    {
        var popup = Popup();
        popup.Show(2f, 3f, MoodIconType.Sad);
        _host.Step(2);
        Assert.True(popup.IsShown());
        // The two frames before put this check at about 2.03 seconds, just past the 2 second show.
        // The next falls at about 5.03, just after the 3 second cooldown.
        _host.StepSeconds(2f);
        Assert.False(popup.IsShown());
        _host.StepSeconds(3f);
        Assert.True(popup.IsShown());
        Assert.True(popup.MoodIcon!.GameObject.ActiveSelf);
        popup.Hide();
        // A loop still running would have rounds of 5 seconds and be up from 10 to 12. This check
        // falls at about 11.03, so only a real stop leaves the popup down.
        _host.StepSeconds(6f);
        Assert.False(popup.IsShown());
    }

    [Fact]
    public void A_timed_show_hides_after_its_duration_and_a_new_show_or_a_hide_ends_the_running_one()
    {
        var popup = Popup();
        popup.Show(1f, MoodIconType.Happy);
        _host.Step();
        Assert.True(popup.IsShown());
        // With the one frame before, about 0.92 of the 1 second has passed. The next 0.2 takes it
        // to about 1.12, past the end.
        _host.StepSeconds(0.9f);
        Assert.True(popup.IsShown());
        _host.StepSeconds(0.2f);
        Assert.False(popup.IsShown());
        _host.StepSeconds(5f);
        Assert.False(popup.IsShown());

        // A looping show cut short by a timed one plays no further rounds.
        popup.Show(1f, 1f, MoodIconType.Sad);
        _host.StepSeconds(0.5f);
        popup.Show(0.5f, MoodIconType.Happy);
        _host.StepSeconds(1f);
        Assert.False(popup.IsShown());
        // Now 4.5 seconds after the looping show began. Its 2 second rounds would have it up from
        // 4 to 5, so a loop that survived would be caught here.
        _host.StepSeconds(3f);
        Assert.False(popup.IsShown());

        // A plain show stays up: the timed one it replaces hides nothing later.
        popup.Show(0.5f, MoodIconType.Sad);
        _host.Step();
        popup.Show(MoodIconType.Happy);
        // Well past the 0.5 seconds of the replaced show, whose timer would have hidden the popup
        // by now.
        _host.StepSeconds(2f);
        Assert.True(popup.IsShown());
    }

    [Fact]
    public void Shows_played_again_once_warm_allocate_nothing()
    {
        var popup = Popup();
        void PlayEveryShow()
        {
            popup.Show(1f, MoodIconType.Happy);
            _host.StepSeconds(1.5f);
            popup.Show(1f, 0.5f, MoodIconType.Sad);
            // A round lasts 1.5 seconds, so 4 seconds cover two whole rounds and a third show, and
            // the loop's repeats are measured too.
            _host.StepSeconds(4f);
            popup.Hide();
            popup.Show(MoodIconType.Happy);
            _host.Step();
            popup.Hide();
            _host.Step();
        }
        // The first pass may allocate what later shows reuse. Only the second is measured, and it
        // must add 0 bytes.
        PlayEveryShow();

        var before = GC.GetAllocatedBytesForCurrentThread();
        PlayEveryShow();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_mood_without_icons_hides_the_mood_icon_instead_of_showing_it_empty()
    {
        var popup = Popup();
        // The helper binds each mood with a null icon, and the sad test still finds the mood icon
        // active. It is the missing binding that must hide it.
        popup.MoodIcons.Clear();
        popup.Show(MoodIconType.Happy);
        Assert.True(popup.IsShown());
        Assert.False(popup.MoodIcon!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_product_without_a_consume_binding_is_refused_with_its_name()
    {
        var go = new GameObject("Customer");
        var animations = go.AddComponent<CustomerAnimations>();
        _host.Context.Scenes.CreateScene("Popup").AddRootObject(go);
        // The component was given no bindings, so the lookup finds none. The message must carry
        // the product's name, Jam, and not its id.
        var error = Assert.Throws<InvalidOperationException>(() => animations.SetConsume(new ProductId("Jam", "69b2a1b6-328b-446a-a9e5-11ed42b3f038")));
        Assert.Equal("No consume animation for product id Jam", error.Message);
    }

    private CustomerPopup Popup()
    {
        var root = new GameObject("Popup");
        var popup = root.AddComponent<CustomerPopup>();
        Image Icon(string name)
        {
            var rect = RectTransform.Create(name);
            rect.Transform.SetParent(root.Transform, false);
            return rect.GameObject.AddComponent<Image>();
        }
        var culling = root.AddComponent<Brindlewick.Saltmere.Utils.RenderersVisibility.AnimatorCulling>();
        popup.Configure(Icon("Mood"), Icon("Product"), Icon("Progress"), Icon("ProgressBackground"), culling);
        popup.MoodIcons.Add(new MoodIconBinding(MoodIconType.Sad, null));
        popup.MoodIcons.Add(new MoodIconBinding(MoodIconType.Happy, null));
        _host.Context.Scenes.CreateScene("Popup").AddRootObject(root);
        _host.Step();
        return popup;
    }
}
