using System.Numerics;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Player;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Tests.Map;

namespace Brindlewick.Saltmere.Tests.Progression;

/// <summary>The default game's main quest chain, played through the game loop.</summary>
public sealed class QuestChainGameRunTests
{
    private static readonly Vector2Int Meadow = new(3, 3);

    private static QuestContainerManager Chain(MapGameRun map) =>
        map.Run.Context.Scenes.FindObjectsOfType<QuestContainerManager>().Single();

    private static QuestContainer Current(MapGameRun map) => QuestSourceRig.Current(Chain(map));

    [Fact]
    public void The_chain_opens_on_the_meadow_moves_to_the_next_container_when_claimed_and_a_restart_resumes_there()
    {
        using var first = new MapGameRun();
        var quest = Current(first).Quests.Single();
        Assert.StartsWith("UnlockMeadow", Current(first).GameObject.Name);
        Assert.Equal(QuestState.Running, quest.State);

        WalkOntoSpot(first, Meadow, Key.A, Key.S);
        Assert.True(first.Run.Host.StepUntil(() => first.Tiles.IsInstantiated(Meadow), first.Run.Host.FramesFor(10f)));
        Assert.Equal(QuestState.Completed, quest.State);
        var coins = first.Reserves.GetReserveAmountProp(first.Coins).CurrentValue;
        Assert.True(quest.TrySetState(QuestState.Rewarded, false));
        first.Run.StepSeconds(2f);

        Assert.Equal(coins + 10, first.Reserves.GetReserveAmountProp(first.Coins).CurrentValue);
        var next = Assert.Single(Chain(first).GetComponentsInChildren<QuestContainer>());
        Assert.StartsWith("HarvestWheat", next.GameObject.Name);
        Assert.Equal(QuestState.Running, next.Quests[0].State);
        first.Run.Quit();

        using var restarted = new MapGameRun(first.Run);
        Assert.StartsWith("HarvestWheat", Current(restarted).GameObject.Name);
        Assert.Equal(QuestState.Running, Current(restarted).Quests[0].State);
    }

    private static void WalkOntoSpot(MapGameRun map, Vector2Int cell, params Key[] keys)
    {
        var player = map.Run.Context.Scenes.FindObjectsOfType<PlayerCharacterMarker>().Single();
        var input = (ScriptedInputSource)map.Run.Context.Input.Source;
        var spot = MapInstantiator.CalculateInstantiatePosition(cell);
        foreach (var key in keys) input.HoldKey(key);
        Assert.True(map.Run.Host.StepUntil(() => Horizontal(player.Transform.Position - spot).Length() < 1.2f, map.Run.Host.FramesFor(5f)));
        foreach (var key in keys) input.ReleaseKey(key);
    }

    private static Vector3 Horizontal(Vector3 v) => new(v.X, 0f, v.Z);
}
