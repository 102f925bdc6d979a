/*
 * Checks how a CameraBrain picks its live VirtualCamera by priority and moves between cameras by
 * cut or blend. Tests spawn a brain and cameras, set them up before the next step, and read the
 * choice and the brain's own position after it. A frame lasts 0.25 s and the default blend is
 * linear over 1 s, so a blend gains a quarter per step. These fractions are exact in binary, which
 * lets positions and times be compared without tolerance.
 */
using System.Numerics;
using Brindlewick.Engine.Async;
using Brindlewick.Engine.Cameras;
using Brindlewick.Engine.Tests.Support;

namespace Brindlewick.Engine.Tests.Cameras;

public sealed class CameraBrainTests
{
    private readonly TestWorld _world = new(frameDelta: 0.25f);

    private CameraBrain SpawnBrain(float defaultBlend = 1f)
    {
        var brain = _world.Spawn<CameraBrain>("WorldCamera");
        brain.DefaultBlend = new CameraBlendDefinition(CameraBlendStyle.Linear, defaultBlend);
        return brain;
    }

    private VirtualCamera SpawnCamera(string name, int priority, Vector3 position)
    {
        var camera = _world.Spawn<VirtualCamera>(name);
        camera.Priority = priority;
        camera.Transform.Position = position;
        return camera;
    }

    [Fact]
    public void The_live_camera_has_the_highest_priority_and_among_equals_was_enabled_last()
    {
        var brain = SpawnBrain();
        var player = SpawnCamera("Player", 10, Vector3.Zero);
        var low = SpawnCamera("Low", 5, Vector3.One);
        var target = SpawnCamera("Target", 10, Vector3.UnitX);
        _world.Step();
        Assert.Same(target, brain.ActiveVirtualCamera);

        // Enabling the camera again makes it the newest of the two at priority 10, so it takes
        // over from Target.
        player.Enabled = false;
        player.Enabled = true;
        _world.Step();
        Assert.Same(player, brain.ActiveVirtualCamera);

        player.Enabled = false;
        target.Enabled = false;
        _world.Step();
        Assert.Same(low, brain.ActiveVirtualCamera);
        Assert.True(brain.IsLiveCamera(low));
    }

    [Fact]
    public void The_first_camera_cuts_and_a_change_blends_over_the_default_blend()
    {
        var brain = SpawnBrain(defaultBlend: 1f);
        var player = SpawnCamera("Player", 10, Vector3.Zero);
        _world.Step();
        Assert.False(brain.IsBlending);
        Assert.Equal(Vector3.Zero, brain.Transform.Position);

        var target = SpawnCamera("Target", 20, new Vector3(8f, 0f, 0f));
        _world.Step();
        Assert.True(brain.IsBlending);
        // The step that notices the new camera also advances the blend: a quarter of the way from
        // 0 to 8 is 2. Two more steps give 0.75, and the fourth finishes it.
        Assert.Equal(0.25f, brain.BlendProgress, 4);
        Assert.Equal(new Vector3(2f, 0f, 0f), brain.Transform.Position);

        _world.Step(2);
        Assert.Equal(0.75f, brain.BlendProgress, 4);

        _world.Step();
        Assert.False(brain.IsBlending);
        Assert.Equal(new Vector3(8f, 0f, 0f), brain.Transform.Position);
        Assert.Same(target, brain.ActiveVirtualCamera);
        Assert.NotSame(player, brain.ActiveVirtualCamera);
    }

    [Theory]
    [InlineData("Target", "Player", 2f)]
    [InlineData("Other", "Player", 0.5f)]
    [InlineData("Player", "Other", 0.75f)]
    [InlineData("Other", "Else", 1f)]
    [InlineData("Other", "Else", 0.25f, true)]
    [InlineData("Other", "Player", 0.5f, true)]
    public void Custom_blends_are_chosen_by_the_two_camera_names(string from, string to, float expectedTime, bool withAnyToAny = false)
    {
        var brain = SpawnBrain(defaultBlend: 1f);
        // Listed first to show that order does not decide: from Other to Player, the entry naming
        // Player still wins with 0.5 over this one's 0.25.
        if (withAnyToAny)
            brain.CustomBlends.Add(new CustomCameraBlend(CameraBrain.AnyCamera, CameraBrain.AnyCamera, new CameraBlendDefinition(CameraBlendStyle.Linear, 0.25f)));
        brain.CustomBlends.Add(new CustomCameraBlend("Target", "Player", new CameraBlendDefinition(CameraBlendStyle.EaseInOut, 2f)));
        brain.CustomBlends.Add(new CustomCameraBlend(CameraBrain.AnyCamera, "Player", new CameraBlendDefinition(CameraBlendStyle.EaseInOut, 0.5f)));
        brain.CustomBlends.Add(new CustomCameraBlend("Player", CameraBrain.AnyCamera, new CameraBlendDefinition(CameraBlendStyle.EaseInOut, 0.75f)));

        // An exact pair comes first, then an entry with one name and AnyCamera, then the pair of
        // two AnyCamera, and last the default blend. The lookup works on names alone, so no
        // cameras are spawned.
        Assert.Equal(expectedTime, brain.GetBlend(from, to).Time);
    }

    [Fact]
    public void A_cut_blend_switches_at_once()
    {
        var brain = SpawnBrain(defaultBlend: 1f);
        // Overrides the 1 s default for this pair. The names are those of the cameras' objects,
        // and one step must then reach B's full position.
        brain.CustomBlends.Add(new CustomCameraBlend("A", "B", CameraBlendDefinition.Cut));
        SpawnCamera("A", 10, Vector3.Zero);
        _world.Step();

        SpawnCamera("B", 20, Vector3.UnitZ);
        _world.Step();

        Assert.False(brain.IsBlending);
        Assert.Equal(Vector3.UnitZ, brain.Transform.Position);
    }

    [Fact]
    public void A_manual_update_starts_the_blend_at_once_and_the_blend_wait_ends_with_it()
    {
        var brain = SpawnBrain(defaultBlend: 1f);
        SpawnCamera("Player", 10, Vector3.Zero);
        _world.Step();
        var target = SpawnCamera("Target", 20, Vector3.UnitX);

        // Target is picked up here without a step. The wait must begin after this call, since with
        // no blend running it would complete at once.
        brain.ManualUpdate();
        Assert.True(brain.IsBlending);
        Assert.True(brain.IsLiveCamera(target));
        var finishedAt = -1f;
        Wait().Forget();

        _world.Step(6);
        // The clock stood at 0.25 when the blend began. Four steps cover its 1 s, up to 1.25, and
        // the waiter resumes one frame later, at 1.5.
        Assert.Equal(1.5f, finishedAt);

        async ValueTask Wait()
        {
            await brain.WaitForBlendCompletionAsync();
            finishedAt = _world.Time.Time;
        }
    }

    [Fact]
    public void Waiting_for_a_blend_when_none_runs_completes_at_once()
    {
        var brain = SpawnBrain();

        Assert.True(brain.WaitForBlendCompletionAsync().IsCompletedSuccessfully);
    }
}
