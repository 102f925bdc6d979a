/*
 * Plays a full game run to check how experience, rewards and happiness reach the player's
 * reserves. The constructor steps to gameplay, tests publish a request or give a reward, and then
 * they step frames or seconds. Amounts are read both before and after a reward's flight, since the
 * time of payment is part of what is checked.
 */
using System.Numerics;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Levels;
using Brindlewick.Saltmere.Levels.Data;
using Brindlewick.Saltmere.Prefs;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Tests.App;
using R3;

namespace Brindlewick.Saltmere.Tests.Progression;

/// <summary>The level in the whole game from the default content, stepped headless.</summary>
public sealed class LevelGameRunTests : IDisposable
{
    /// <summary>
    /// Started hands back the run itself, and this initializer is done before the constructor body
    /// steps to gameplay. Resolving from the gameplay scope works only after that.
    /// </summary>
    private readonly GameRun _run = new GameRun().Started();

    public LevelGameRunTests() => Assert.True(_run.StepUntilGameplay());

    private T Resolve<T>() where T : notnull => _run.Launch!.GameplayScope!.Resolve<T>();

    private ReserveKind Kind(string name) => _run.Content.Ids.Named<ReserveKind>(name);

    [Fact]
    public void A_tile_unlocked_in_play_adds_its_experience_the_stage_rises_and_its_reward_is_paid_once_the_camera_is_idle()
    {
        var level = _run.Content.Get<LevelsData>().GetLevelData(_run.Content.Get<LevelSettingsData>().Id!)!;
        // Reaching stage 2 pays entry 2, the one whose threshold ends stage 2.
        var reward = level.Stages[2].Rewards.Single();
        var provider = Resolve<LevelProgressProvider>();
        var reserves = Resolve<IReservesService>();
        var stageUps = new List<int>();
        using var _ = Resolve<IMessageReceiver>().Receive<LevelStageUp>().Subscribe(m => stageUps.Add(m.Stage));
        // Read before the request, as the base for both later checks: unchanged while the reward
        // is on its way, raised by the reward amount after it lands.
        var coins = reserves.GetReserveAmountProp(reward.ReserveKind!).CurrentValue;
        Assert.Equal(1, provider.Stage);

        // No map places tiles yet: the request stands for the one a tile unlocked in play makes, with its cell's experience.
        var tileExperience = level.Stages[1].Experience + 2;
        Resolve<IPublisher>().Publish(new ChangeLevelProgressRequest(
            new LevelProgressRewardTarget(tileExperience, new Vector3(24f, 0f, 18f)), ReserveAddPlacement.TileUnlock));
        _run.StepFrames(2);

        Assert.Equal(tileExperience, reserves.GetReserveAmountProp(Kind("Experience")).CurrentValue);
        Assert.Equal(2, provider.Stage);
        Assert.Equal([2], stageUps);
        Assert.Equal(coins, reserves.GetReserveAmountProp(reward.ReserveKind!).CurrentValue);

        // The reward flies from the start area to the coin counter and is committed as it lands.
        _run.StepSeconds(1.5f);
        Assert.Equal(coins + reward.ReserveAmount, reserves.GetReserveAmountProp(reward.ReserveKind!).CurrentValue);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_quest_reward_commits_when_its_flight_lands_and_at_once_off_screen(bool onScreen)
    {
        var reserves = Resolve<IReservesService>();
        var coins = reserves.GetReserveAmountProp(Kind("Coins"));
        var before = coins.CurrentValue;
        var camera = Resolve<Brindlewick.Engine.Rendering.Camera>();
        // The second position lies 5 units behind the camera, against its forward direction, so it
        // is out of view wherever the camera stands.
        var position = onScreen ? new Vector3(24f, 1f, 24f) : camera.Transform.Position - camera.Transform.Forward * 5f;

        new ReserveQuestRewardData(Kind("Coins"), 25).Give(_run.Launch!.GameplayScope!, position, ReserveAddPlacement.QuestRewardEarn, "N");
        _run.StepFrames(1);

        // One frame is too short for a flight, so on screen the 25 coins are not in yet, while off
        // screen they already are.
        Assert.Equal(onScreen ? before : before + 25, coins.CurrentValue);
        _run.StepSeconds(1.5f);
        // Checked for both cases: the flight has landed on screen, and off screen the coins were
        // not paid a second time.
        Assert.Equal(before + 25, coins.CurrentValue);
    }

    [Fact]
    public void The_happiness_stage_starts_at_the_saved_amount_and_the_start_writes_the_moment_it_measured_to()
    {
        var happiness = Resolve<LevelHappinessProvider>();
        _run.StepFrames(1);

        Assert.Equal(1, happiness.HappinessProgress.Stage);
        // The moment is stored as text that must parse as a whole number, the form the offline
        // regeneration reads back.
        Assert.True(long.TryParse(Resolve<ISaltmerePrefsService>().GetString(SaltmerePrefsKeys.OfflineAt), out _));
    }

    public void Dispose() => _run.Dispose();
}
