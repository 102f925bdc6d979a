/*
 * Checks when stage rewards reach the reserves and in what order. The supplier hears LevelStageUp
 * on the rig's broker and keeps the rewards until the camera service is idle, which takes a host
 * step to show. Tests therefore publish steps, advance frames and then read the additions the rig
 * recorded. The supplier has to be initialized before the first message is published.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Levels;
using Brindlewick.Saltmere.Levels.Data;
using Brindlewick.Saltmere.Player.Cameras;

namespace Brindlewick.Saltmere.Tests.Progression;

/// <summary>Stage rewards wait for the camera to be back on the player, then pay in stage order.</summary>
public sealed class LevelStageRewardSupplierTests : IDisposable
{
    /// <summary>
    /// A step message's number is the index of the entry it pays, counted from 0: step 1 pays 10
    /// coins, step 2 pays 20 coins and 3 happiness, step 3 nothing.
    /// </summary>
    private static readonly LevelData FourStages = new(
        new LevelId("Four", "0b0e7a5e-4444-4a8e-9c1d-000000000001"),
        [
            new LevelStageData(0),
            new LevelStageData(100, new LevelStageReserveReward(ProgressionRig.Coins, 10)),
            new LevelStageData(200, new LevelStageReserveReward(ProgressionRig.Coins, 20), new LevelStageReserveReward(ProgressionRig.Happiness, 3)),
            new LevelStageData(300),
            new LevelStageData(400, new LevelStageReserveReward(ProgressionRig.Coins, 40)),
        ],
        [new LevelHappinessStageData(0, 1f)]);

    private readonly ProgressionRig _rig = new(FourStages);
    private readonly CameraTargetingService _cameraTargeting;
    private readonly LevelStageRewardSupplier _supplier;

    // A focus queue without cameras of its own: a request holds it busy until finished, and the return takes no time.
    public LevelStageRewardSupplierTests()
    {
        _cameraTargeting = _rig.Scene.CreateGameObject("CameraTargeting").AddComponent<CameraTargetingService>();
        _supplier = new LevelStageRewardSupplier(_rig.Broker, FourStages, _cameraTargeting, _rig.Reserves, _rig.EarnFlight,
            new GameObject("Anchor").Transform);
        _supplier.Initialize();
    }

    /// <summary>
    /// The step lets the queue take up the target, so it is busy before a test publishes a stage.
    /// It stays busy until the caller finishes the handle.
    /// </summary>
    private ICameraTargetingHandle Focus()
    {
        var handle = _cameraTargeting.EnqueueTarget(_rig.Scene.CreateGameObject("Target").Transform);
        _rig.Host.Step(1);
        return handle;
    }

    private void StageUp(params int[] stages)
    {
        foreach (var stage in stages) _rig.Broker.Publish(new LevelStageUp(stage));
    }

    [Fact]
    public void A_stage_step_during_a_camera_focus_pays_on_the_first_idle_signal_and_only_once()
    {
        var focus = Focus();
        StageUp(1);
        _rig.Host.Step(30);
        Assert.Empty(_rig.Additions);

        focus.SetFinished();
        // Far more frames than the payment needs, so a second payment on a later idle frame would
        // show up.
        _rig.Host.Step(30);

        var addition = Assert.Single(_rig.Additions);
        Assert.Equal((ProgressionRig.Coins, 10, ReserveAddPlacement.LevelStageReward), (addition.ReserveKind, addition.ChangeAmount, addition.Placement));
        Assert.Equal(10, _rig.Amount(ProgressionRig.Coins));
    }

    [Fact]
    public void Steps_waiting_together_are_paid_on_the_same_idle_frame_in_stage_order_skipping_stages_without_rewards()
    {
        // All three steps are published before a frame runs. The empty third one must neither pay
        // nor hold up the others.
        StageUp(1, 2, 3);

        _rig.Host.Step(1);

        Assert.Equal([(ProgressionRig.Coins, 10), (ProgressionRig.Coins, 20), (ProgressionRig.Happiness, 3)],
            _rig.Additions.Select(a => (a.ReserveKind, a.ChangeAmount)));
    }

    [Fact]
    public void The_open_ended_top_stage_pays_nothing()
    {
        // The list ends at index 4, so step 5 has no entry to pay from.
        StageUp(5);
        _rig.Host.Step(1);

        Assert.Empty(_rig.Additions);
    }

    [Fact]
    public void Rewards_still_waiting_when_the_scope_ends_are_not_paid()
    {
        StageUp(1);
        // Without this the waiting 10 coins would be paid in the next frame.
        _supplier.Dispose();

        _rig.Host.Step(1);

        Assert.Empty(_rig.Additions);
    }

    public void Dispose()
    {
        // The supplier goes before the rig whose broker and reserves it uses. One test has already
        // disposed it, so a second call must do no harm.
        _supplier.Dispose();
        _rig.Dispose();
    }
}
