using Brindlewick.Saltmere.Cheats;
using Brindlewick.Saltmere.DebugOptions;
using Brindlewick.Saltmere.Tests.Map;

namespace Brindlewick.Saltmere.Tests.Ui;

/// <summary>The default game seen from the gameplay camera at each of its pads, at the start and with every cell open.</summary>
public sealed class ScreenCheckGameRunTests
{
    [Fact]
    public void At_every_pad_world_widgets_keep_off_the_hud_stay_small_and_no_two_interactables_cards_meet()
    {
        using var map = new MapGameRun();
        var check = new ScreenCheck(map.Run);
        check.AtEveryPad("at the start");

        map.Resolve<DebugPanelOptions>().UnlockEverything();
        map.Run.StepSeconds(5f);
        check.AtEveryPad("with every cell open");

        Assert.True(check.Faults.Count == 0, $"{check.Faults.Count} faults:\n" + string.Join("\n", check.Faults.Take(40)));
    }
}
