/*
 * Covers the debug options without a game: their defaults, their notifications and events, and how
 * a debug panel presents them. OnStartup creates the options and registers them with the panel as
 * one container, through which fields are found, set and pressed by name. Tests that need no panel
 * construct the options directly. Values travel both ways, from field to option and from option
 * back to field.
 */
using Brindlewick.Engine.Debugging;
using Brindlewick.Saltmere.Cheats;
using Brindlewick.Saltmere.DebugOptions;

namespace Brindlewick.Saltmere.Tests.Cheats;

/// <summary>The debug options on their own and as the debug panel sees them.</summary>
public sealed class DebugPanelOptionsTests
{
    /// <summary>
    /// New for each test, so the Assert.Single calls find just the one container that OnStartup
    /// added.
    /// </summary>
    private readonly DebugOptionsPanel _panel = new();

    [Fact]
    public void A_fresh_launch_has_the_designed_defaults()
    {
        var options = DebugPanelOptions.OnStartup(_panel);
        Assert.True(options.AreInterstitialsEnabled && options.AreRewardedVideoEnabled && options.IsUiVisible);
        Assert.Equal(1f, options.ConversionPointsSpeedMultiplier);
        Assert.Equal((32, 4), (options.TileX, options.TileY));
        // The camera flags are off only until a gameplay scene starts and sets them to match its
        // cameras.
        Assert.False(options.IsWorldCameraEnabled || options.IsUiCameraEnabled || options.IsCameraCheatEnabled
            || options.IsLibertyCameraEnabled || options.AreXpParticlesEnabled);
        Assert.Equal(0, options.Experience + options.CreativeUnlockIndex + options.PlayerSkinIndex + options.PlayerVehicleIndex);
        Assert.Empty(options.ReserveAmountNames);
        Assert.Equal(0f, options.CameraXAngle + options.CameraYAngle + options.CameraDistance + options.CameraTrackedOffsetZ);
    }

    [Fact]
    public void Writing_the_same_value_notifies_again_through_both_events()
    {
        var options = new DebugPanelOptions();
        var own = new List<string>();
        var general = new List<string?>();
        options.PropertyChanged += (_, name) => own.Add(name);
        ((System.ComponentModel.INotifyPropertyChanged)options).PropertyChanged += (_, e) => general.Add(e.PropertyName);

        // The angle is already 0, so neither write changes it, yet each must notify. Code that
        // writes a limited value back can thus refresh the panel even when the number stays the
        // same.
        options.CameraXAngle = 0f;
        options.CameraXAngle = 0f;
        // Experience raises neither event, which is why both lists hold the camera angle alone.
        options.Experience = 5;

        Assert.Equal(["CameraXAngle", "CameraXAngle"], own);
        Assert.Equal(["CameraXAngle", "CameraXAngle"], general);
    }

    [Fact]
    public void Buttons_raise_their_events_with_the_coordinate_read_at_the_press_and_do_nothing_without_listeners()
    {
        var options = new DebugPanelOptions();
        // Nothing is subscribed yet, so these presses must pass without an exception.
        options.UnlockTile();
        options.UnlockEverything();
        var sent = new List<(int, int)>();
        options.UnlockTileRequested += (x, y) => sent.Add((x, y));
        // Changed after subscribing but before the press, so the event has to carry the current 5
        // along with the default TileY of 4.
        options.TileX = 5;
        options.UnlockTile();
        Assert.Equal([(5, 4)], sent);
    }

    [Fact]
    public void The_panel_shows_the_eight_categories_with_their_buttons_ranges_and_options_and_refreshes_on_notification()
    {
        var options = DebugPanelOptions.OnStartup(_panel);
        var container = Assert.Single(_panel.Containers);

        Assert.Equal(["Ads", "Camera", "ConversionPoints", "Level", "Map", "Player", "Reserves", "Ui"], container.Categories.Select(c => c.Name));
        var level = container.Categories.Single(c => c.Name == "Level");
        Assert.Equal(["UnlockEverything", "AddExperience", "ResetProgress", "PauseProgress"], level.Buttons.Select(b => b.Name));
        Assert.Equal(["Experience"], level.Options.Select(o => o.Name));
        // The reserve fields are missing until ShowReserveAmounts supplies names; the category is
        // there already because of its buttons.
        Assert.Empty(container.Categories.Single(c => c.Name == "Reserves").Options);
        Assert.Equal((0f, 180f), (container.FindOption("CameraXAngle")!.Range!.Min, container.FindOption("CameraXAngle")!.Range!.Max));
        Assert.Equal((0.2f, 100f), (container.FindOption("ConversionPointsSpeedMultiplier")!.Range!.Min, container.FindOption("ConversionPointsSpeedMultiplier")!.Range!.Max));
        // No fixed range is declared for the skin index; in the running game it is limited to the
        // length of the skin list.
        Assert.Null(container.FindOption("PlayerSkinIndex")!.Range);

        // Set on the options and read from the container, then the other way round with TileX
        // below. The button press has no listener and must leave the 7 in place.
        options.CameraYAngle = 45f;
        Assert.Equal(45f, container.FindOption("CameraYAngle")!.Value);
        container.FindOption("TileX")!.Set(7);
        container.FindButton("UnlockTile")!.Press();
        Assert.Equal(7, options.TileX);
    }

    [Fact]
    public void Reserve_amounts_shown_at_run_time_are_the_panels_fields_read_written_and_replaced_by_the_next_list()
    {
        var options = DebugPanelOptions.OnStartup(_panel);
        var container = Assert.Single(_panel.Containers);
        // Keeps the category list from before the names are shown. Its Reserves entry must still
        // be empty afterwards, so showing names replaces the list and does not alter one that a
        // reader already holds.
        var before = container.Categories;

        options.ShowReserveAmounts(["Wheat", "Fish"]);
        var reserves = container.Categories.Single(c => c.Name == "Reserves");
        Assert.Equal(["Wheat", "Fish"], reserves.Options.Select(o => o.Name));
        Assert.Equal(["AddSelectedReserves", "AddManyConsumableReserves"], reserves.Buttons.Select(b => b.Name));
        Assert.Empty(before.Single(c => c.Name == "Reserves").Options);

        // The field raises -3 to 0 before it reaches the options, while 12 goes through as typed.
        container.FindOption("Fish")!.Set(-3);
        Assert.Equal(0, options.GetReserveAmount("Fish"));
        container.FindOption("Fish")!.Set(12);
        Assert.Equal(12, options.GetReserveAmount("Fish"));
        options.SetReserveAmount("Wheat", 4);
        Assert.Equal(4, container.FindOption("Wheat")!.Value);

        options.ShowReserveAmounts(["Coins"]);
        Assert.Equal(["Coins"], container.Categories.Single(c => c.Name == "Reserves").Options.Select(o => o.Name));
        Assert.Null(container.FindOption("Fish"));
        // Fish held 12, but the new list drops its amount with its field, and asking for a name
        // that is not shown gives 0 and no exception.
        Assert.Equal(0, options.GetReserveAmount("Fish"));
    }
}
