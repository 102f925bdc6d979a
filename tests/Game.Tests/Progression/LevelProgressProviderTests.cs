/*
 * Follows experience from a request on the broker to the reserve, and from the reserve to the
 * stage and its messages. A spawned LevelProgressProvider turns requests into reserve additions.
 * The stage follows the reserve itself, so experience added directly moves it as well. The tests
 * of the senders, a reward and a tile, spawn no provider and only record the requests.
 */
using System.Numerics;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Levels;
using R3;

namespace Brindlewick.Saltmere.Tests.Progression;

/// <summary>Experience requests during play over the stages 0, 100 and 300.</summary>
public sealed class LevelProgressProviderTests : IDisposable
{
    private readonly ProgressionRig _rig = new();

    private LevelProgressProvider NewProvider() =>
        _rig.Spawn<LevelProgressProvider>("Level", p => p.XpReserveKind = ProgressionRig.Experience);

    private void RequestExperience(int experience, ReserveAddPlacement placement = ReserveAddPlacement.TileUnlock) =>
        _rig.Broker.Publish(new ChangeLevelProgressRequest(new LevelProgressRewardTarget(experience, Vector3.Zero), placement));

    /// <summary>
    /// 25 over ten parts is 2 each with 5 left over, so the first five parts get 3. Below ten there
    /// are fewer parts instead of empty ones, and 0 gives no parts.
    /// </summary>
    [Theory]
    [InlineData(25, new[] { 3, 3, 3, 3, 3, 2, 2, 2, 2, 2 })]
    [InlineData(7, new[] { 1, 1, 1, 1, 1, 1, 1 })]
    [InlineData(10, new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1 })]
    [InlineData(0, new int[0])]
    public void Experience_is_split_into_at_most_ten_parts_the_larger_first(int experience, int[] parts) =>
        Assert.Equal(parts, ExperienceSplit.Split(experience));

    [Fact]
    public void The_stage_is_read_from_the_saved_experience_when_the_level_wakes()
    {
        // The experience must be in the reserve before the provider is spawned, as the test is
        // about what it reads on waking.
        _rig.Reserves.AddReserveAmount(ProgressionRig.Experience, 150, ReserveAddPlacement.CheatEarn);

        var provider = NewProvider();

        Assert.Equal(new LevelProgress(2, new(150, 100, 300)), provider.LevelProgress);
    }

    [Fact]
    public void A_request_adds_its_experience_in_parts_named_by_its_source_and_commits_them_at_once()
    {
        NewProvider();

        RequestExperience(25, ReserveAddPlacement.QuestRewardEarn);

        // No frame is stepped after the request, so all ten parts must be added within the
        // publishing call.
        Assert.Equal([3, 3, 3, 3, 3, 2, 2, 2, 2, 2], _rig.Additions.Select(a => a.ChangeAmount));
        Assert.All(_rig.Additions, a => Assert.Equal(ReserveAddPlacement.QuestRewardEarn, a.Placement));
        Assert.Equal(25, _rig.Amount(ProgressionRig.Experience));
    }

    // A request arrives in ten parts of 32, none crossing two thresholds; a cheat's grant is one change of 320.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_jump_over_two_stages_publishes_one_stage_up_for_each_and_receivers_see_the_new_stage(bool inOneChange)
    {
        var provider = NewProvider();
        var seen = new List<(int Message, int Provider)>();
        // The provider's stage is read inside the handler, so a message sent before the provider
        // has updated itself would show the old stage.
        _rig.Broker.Receive<LevelStageUp>().Subscribe(m => seen.Add((m.Stage, provider.Stage)));

        if (inOneChange) _rig.Reserves.AddReserveAmount(ProgressionRig.Experience, 320, ReserveAddPlacement.CheatEarn);
        else RequestExperience(320);

        // In parts of 32 the fourth reaches 128 and passes 100, and the tenth reaches 320 and
        // passes 300. The single change passes both, yet the provider must still show 2 at the
        // first message instead of jumping to 3.
        Assert.Equal([(2, 2), (3, 3)], seen);
        Assert.Equal(new Brindlewick.Saltmere.Utils.Progress(320, 300, 300), provider.Progress.CurrentValue);
        // The top stage begins and ends at 300, so its span is zero and its progress has to read
        // as full.
        Assert.Equal(1f, provider.Progress.CurrentValue.Value);
    }

    [Fact]
    public void Reaching_a_threshold_exactly_steps_the_stage_and_less_only_moves_the_progress()
    {
        var provider = NewProvider();
        var stageUps = _rig.Record<LevelStageUp>();

        RequestExperience(99);
        Assert.Equal((1, 0), (provider.Stage, stageUps.Count));
        RequestExperience(1);

        Assert.Equal(2, Assert.Single(stageUps).Stage);
        Assert.Equal(new Brindlewick.Saltmere.Utils.Progress(100, 100, 300), provider.Progress.CurrentValue);
    }

    [Fact]
    public void A_negative_request_is_refused_before_anything_is_added_and_later_requests_still_count()
    {
        NewProvider();

        // The refusal must leave the provider subscribed: the 5 requested next still arrives.
        RequestExperience(-5);
        Assert.Empty(_rig.Additions);
        RequestExperience(5);

        Assert.Equal(5, _rig.Amount(ProgressionRig.Experience));
    }

    [Fact]
    public void An_experience_reward_requests_its_amount_from_where_it_is_given_as_a_quest_reward()
    {
        var requests = _rig.Record<ChangeLevelProgressRequest>();

        // The placement passed in is CheatEarn, but the request has to carry QuestRewardEarn.
        new LevelProgressRewardData(40).Give(_rig.Scope, new Vector3(1f, 2f, 3f), ReserveAddPlacement.CheatEarn, "ignored");

        var request = Assert.Single(requests);
        Assert.Equal((40, new Vector3(1f, 2f, 3f), ReserveAddPlacement.QuestRewardEarn),
            (request.Target.Experience, request.Target.Position, request.AddPlacement));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Only_a_tile_unlocked_in_play_requests_its_experience_from_where_it_stands(bool requestAdd, int requestCount)
    {
        // Recording begins before the spawn so that a request made while the tile wakes is caught
        // too.
        var requests = _rig.Record<ChangeLevelProgressRequest>();

        var tile = _rig.Spawn<LevelProgressTarget>("Tile", t => t.Transform.Position = new Vector3(18f, 0f, 24f),
            new LevelExperienceTargetParams { Experience = 12, RequestAdd = requestAdd });
        _rig.Host.Step(1);

        Assert.Equal(requestCount, requests.Count);
        // These checks pass on an empty list, so for a tile that requests nothing the count above
        // is the real test.
        Assert.All(requests, r => Assert.Equal((tile, 12, ReserveAddPlacement.TileUnlock), ((LevelProgressTarget)r.Target, r.Target.Experience, r.AddPlacement)));
        Assert.All(requests, r => Assert.Equal(new Vector3(18f, 0f, 24f), r.Target.Position));
    }

    public void Dispose() => _rig.Dispose();
}
