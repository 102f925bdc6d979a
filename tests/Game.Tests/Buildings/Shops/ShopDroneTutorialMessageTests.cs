/*
 * Follows the message shown when the camera first focuses on a shop's drone place, and the mark
 * that records it on the shop's model. Both tests reach the presenter in a running game, request
 * its camera target and read the texts of the live message panels. The mark has to outlast the
 * message, the shop's object and a restart.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Ui.Screens;

namespace Brindlewick.Saltmere.Tests.Buildings.Shops;

public sealed class ShopDroneTutorialMessageTests
{
    [Fact]
    public void The_first_focus_of_a_drone_place_shows_the_message_until_the_focus_ends_and_never_again_after_a_restart()
    {
        using var first = new BuildingsGameRun();
        var presenter = first.Placed<ShopDroneTutorialMessagePresenter>();
        first.StepSeconds(4f);

        presenter.DroneCameraTarget!.RequestCamera();
        first.StepSeconds(3f);
        Assert.Equal([presenter.MessagePanelText], MessagePanelTexts(first));
        Assert.True(presenter.ShopModelProvider!.Model.Has<ShopDroneTutorialShowedModel>());

        presenter.DroneCameraTarget.FinishCameraFocus();
        first.StepSeconds(1f);
        Assert.Empty(MessagePanelTexts(first));
        // The first run quits before the next one is built from it, so the next starts from what
        // the first left behind.
        first.Quit();

        using var next = new BuildingsGameRun(first);
        var again = next.Placed<ShopDroneTutorialMessagePresenter>();
        next.StepSeconds(4f);
        again.DroneCameraTarget!.RequestCamera();
        // The waits equal those of the first run, where the message was up by this point, so an
        // empty result is not a matter of looking too early.
        next.StepSeconds(3f);
        Assert.Empty(MessagePanelTexts(next));
    }

    [Fact]
    public void A_shop_gone_while_its_message_shows_takes_the_message_away_and_keeps_the_mark()
    {
        using var game = new BuildingsGameRun();
        var presenter = game.Placed<ShopDroneTutorialMessagePresenter>();
        game.StepSeconds(4f);
        presenter.DroneCameraTarget!.RequestCamera();
        game.StepSeconds(3f);
        // Taken before the shop is destroyed, so the mark can still be read from the model
        // afterwards.
        var record = presenter.ShopModelProvider!.Model;

        presenter.GameObject.Destroy();
        game.StepSeconds(1f);

        Assert.Empty(MessagePanelTexts(game));
        Assert.True(record.Has<ShopDroneTutorialShowedModel>());
    }

    private static List<string> MessagePanelTexts(BuildingsGameRun game) =>
        [.. game.Run.Context.Scenes.FindObjectsOfType<TutorialMessagePanel>().Where(p => p.IsAlive()).Select(p => p.Text)];
}
