/*
 * Checks the player as the default game sets it up: its place, skin and lack of a vehicle, and
 * that a trigger volume finds it. Each test starts its own game and disposes it at the end.
 */
using System.Numerics;
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Physics;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Tests.Support;

namespace Brindlewick.Saltmere.Tests.Player;

/// <summary>The player character in the default game, stepped headless through the game loop.</summary>
public sealed class PlayerInDefaultGameTests
{
    private static readonly Vector3 StartCell = new(24f, 0f, 24f);

    [Fact]
    public void The_character_stands_on_the_first_start_cell_wearing_the_default_skin_on_foot()
    {
        // Opened before the game, so warnings logged during start-up are caught too.
        using var log = new LogCapture();
        using var game = new PlayerGameRun();

        Assert.InRange(Vector3.Distance(game.PlayerPosition, StartCell), 0f, 0.05f);
        Assert.StartsWith("Skin_Villager", game.Appearance.CurrentSkin?.GameObject.Name);
        Assert.Null(game.Appearance.CurrentVehicle);
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_player_trigger_on_the_start_cells_detects_the_character_walking_into_it()
    {
        using var game = new PlayerGameRun();
        var pad = game.Run.ActiveScene!.CreateGameObject("Pad");
        // The box spans z from 26 to 28, clear of the character at 24, so nothing is detected
        // until it walks.
        pad.Transform.Position = StartCell + new Vector3(0f, 0f, 3f);
        var box = pad.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2f, 2f, 2f);
        var trigger = pad.AddComponent<PlayerTrigger>();
        Assert.Null(trigger.DetectedObject);

        game.HoldKeys(0.6f, Key.W);

        // The trigger reports the marker component on the character, and still holds it after the
        // key is released.
        Assert.Same(game.Appearance.GetComponent<PlayerCharacterMarker>(), trigger.DetectedObject);
    }
}
