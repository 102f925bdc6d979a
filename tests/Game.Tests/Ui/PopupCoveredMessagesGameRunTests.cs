using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Tests.Progression.Tutorial;
using Brindlewick.Saltmere.Ui;
using Brindlewick.Saltmere.Ui.Screens;

namespace Brindlewick.Saltmere.Tests.Ui;

/// <summary>A tutorial message (the barn's first visit, up at the start) while a popup opens over the gameplay screen.</summary>
public sealed class PopupCoveredMessagesGameRunTests
{
    [Fact]
    public void A_message_is_not_drawn_over_an_open_popup_and_shows_again_once_the_popup_has_gone()
    {
        using var run = new TutorialGameRun();
        run.StepFrames(10);
        var message = Assert.Single(run.Panels);
        Assert.True(IsDrawn(run, message));

        // A popup on the panels drawn below the messages' layer: without the hider the message would sit on top of it.
        var panels = run.Run.Context.Scenes.FindObjectsOfType<RectTransform>().Single(r => r.GameObject.Name == "GameplayPanels");
        var popup = RectTransform.Create("Popup", panels);
        popup.Stretch();
        popup.GameObject.AddComponent<Image>();
        popup.GameObject.AddComponent<PopupEscapeClose>();
        run.StepFrames(3);

        Assert.True(message.IsAlive());
        Assert.False(IsDrawn(run, message));

        popup.GameObject.Destroy();
        run.StepFrames(3);
        Assert.True(IsDrawn(run, message));
    }

    private static bool IsDrawn(TutorialGameRun run, TutorialMessagePanel message) =>
        run.Run.Context.Ui.DrawList.Any(item => item.Graphic.Transform.IsChildOf(message.Transform) && item.Alpha > 0f);
}
