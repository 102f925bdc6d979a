/*
 * Checks the entries that the gameplay scene adds to the base payload of events. Probe reports an
 * event through the analytics service and Payload reads the latest event of that name back, so a
 * test sees the game's state as of that moment. Tests change the state first, by moving the
 * player, buying tiles or destroying the payload service, and then probe.
 */
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Gameplay.Analytics;
using Brindlewick.Saltmere.Tests.Map;
using Brindlewick.Utils.Analytics;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Tests.Analytics;

/// <summary>The gameplay scene's part of every event's payload, read from the event file of the default game.</summary>
public sealed class GameplayPayloadTests
{
    /// <summary>
    /// Listed in the order they are written, because the tests compare the key sequence and not
    /// just the set.
    /// </summary>
    private static readonly string[] ProjectKeys =
    [
        "AppInstallTimestamp", "AppDayFromInstall", "SessionNumber", "SecondsPassedGlobal", "SecondsPassedSession",
        "InterstitialsWatchCount", "RewardedVideosWatchCount",
    ];

    private static readonly string[] GameplayKeys =
    [
        "UnlockedShopsCount", "UnlockedTilesCount", "CustomerCountPerInterval", "CustomerSpawnerCount", "PlayerTileCoordinate",
        "PlayerPosition", "CompletedMapAreaCount", "ResourcesAmount", "MapZoneLockers",
    ];

    [Fact]
    public void During_play_every_event_carries_the_gameplay_entries_after_the_project_ones_and_after_the_scene_only_these()
    {
        using var map = new MapGameRun();

        var payload = Probe(map);
        Assert.Equal([.. ProjectKeys, .. GameplayKeys], payload.Properties().Select(p => p.Name));
        // This event was reported before the scene added its entries, so it holds the project ones
        // alone.
        Assert.Equal(ProjectKeys, Payload(map, "AppStarted").Properties().Select(p => p.Name));

        map.Run.Context.Scenes.FindObjectOfType<GameplayBasePayloadService>()!.GameObject.Destroy();
        // Gives the destroyed object a frame to go before the next probe.
        map.Run.StepFrames(1);
        Assert.Equal(ProjectKeys, Probe(map).Properties().Select(p => p.Name));
    }

    [Fact]
    public void A_new_game_reports_its_one_shop_no_tiles_bought_the_player_on_the_start_cell_and_its_stocks()
    {
        using var map = new MapGameRun();

        var payload = Probe(map);

        // Compared as one tuple, so a failure shows all three counts together.
        Assert.Equal((1, 0, 0), ((int)payload["UnlockedShopsCount"]!, (int)payload["UnlockedTilesCount"]!, (int)payload["CompletedMapAreaCount"]!));
        Assert.Equal(("(4, 4)", "(24.0, 0.0, 24.0)"), ((string)payload["PlayerTileCoordinate"]!, (string)payload["PlayerPosition"]!));
        Assert.Equal("coins 15, wheat 0, berries 0, wood 0, fish 0, planks 0",
            string.Join(", ", ((JObject)payload["ResourcesAmount"]!).Properties().Select(p => $"{p.Name} {p.Value}")));
        Assert.Empty((JArray)payload["MapZoneLockers"]!);
    }

    /// <summary>
    /// Small negative values that round to zero must lose their sign: -0.01 and -0.04 print as 0.0,
    /// while -0.06 rounds to -0.1 and keeps it.
    /// </summary>
    [Theory]
    [InlineData(24f, -0.01f, 24f, "(24.0, 0.0, 24.0)")]
    [InlineData(-0.04f, -0f, 0.049f, "(0.0, 0.0, 0.0)")]
    [InlineData(-0.06f, 1.5f, -12.34f, "(-0.1, 1.5, -12.3)")]
    public void The_player_position_prints_one_decimal_and_never_a_negative_zero(float x, float y, float z, string expected)
    {
        using var map = new MapGameRun();
        map.Run.Context.Scenes.FindObjectOfType<GameplayBasePayloadService>()!.PlayerTransform!.Position = new System.Numerics.Vector3(x, y, z);

        Assert.Equal(expected, (string)Probe(map)["PlayerPosition"]!);
    }

    [Fact]
    public void Tiles_bought_count_from_the_save_on_and_a_locker_is_listed_once_its_tile_stands()
    {
        using var first = new MapGameRun();
        // A payment of 100 is enough to buy each of these tiles, as the counts below show.
        first.Payments.ConsumeReserveAmount(new Vector2Int(3, 3), 100);
        first.Payments.ConsumeReserveAmount(new Vector2Int(5, 3), 100);
        first.Run.Quit();

        // Continues from the first run's save, so the two tiles count before anything is bought
        // here.
        using var next = new MapGameRun(first.Run);
        Assert.Equal(2, (int)Probe(next)["UnlockedTilesCount"]!);

        next.Payments.ConsumeReserveAmount(new Vector2Int(2, 4), 100);
        var payload = Probe(next);
        Assert.Equal(3, (int)payload["UnlockedTilesCount"]!);
        // Three tiles are bought but only (2, 4) is listed, so buying a tile does not by itself
        // put it among the lockers.
        Assert.Equal(["(2, 4)"], ((JArray)payload["MapZoneLockers"]!).Select(c => (string)c!));
    }

    // Reports an event of its own now and reads back its payload.
    private static JObject Probe(MapGameRun map)
    {
        map.Resolve<IAnalyticsService>().ReportEvent("Probe");
        return Payload(map, "Probe");
    }

    /// <summary>
    /// Takes the latest event of that name, so repeated probes do not read old state. At least one
    /// must have been reported, or the index throws.
    /// </summary>
    private static JObject Payload(MapGameRun map, string name) => (JObject)map.Run.EventParameters(name)[^1]["BasePayload"]!;
}
