/*
 * Configures a template object with animation, particle, camera, spline and audio components,
 * instantiates it and compares the copy field by field. Three kinds of field behave differently:
 * plain values are copied, assets are shared, and references to objects within the template must
 * lead to their counterparts in the copy. No frame is stepped, so the values seen are those left
 * by cloning alone.
 */
using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Cameras;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Particles;
using Brindlewick.Engine.Splines;
using Brindlewick.Engine.Tests.Support;

namespace Brindlewick.Engine.Tests.Animation;

public sealed class MotionCloneTests
{
    [Fact]
    public void Clones_of_a_template_keep_every_designer_setting_and_point_inside_themselves()
    {
        var world = new TestWorld();
        var controller = new AnimatorController("Skin");
        var clip = AudioClip.Synthesize("Pop", new SoundSynthDescription());
        var template = new GameObject("Drone");
        var animator = template.AddComponent<Animator>();
        animator.Controller = controller;
        // A setting checked here should differ from its default; otherwise a clone that loses it
        // would still pass.
        animator.Speed = 1.5f;
        animator.CullingMode = AnimatorCullingMode.CullCompletely;
        // The child serves as target for the dust's collision plane and the camera's Follow,
        // giving two references that must be redirected when cloning.
        var floor = new GameObject("Floor");
        floor.Transform.SetParent(template.Transform);
        var dust = template.AddComponent<ParticleSystem>();
        dust.Loop = false;
        dust.RateOverTime = 3f;
        dust.StartLifetime = new ParticleRange(1f, 2f);
        dust.Bursts.Add(new ParticleBurst(0.5f, 7));
        dust.SetCollisionPlane(0, floor.Transform);
        var camera = template.AddComponent<VirtualCamera>();
        camera.Priority = 42;
        camera.Follow = floor.Transform;
        template.AddComponent<FramingFollow>().CameraDistance = 12f;
        var path = template.AddComponent<SplinePath>();
        path.SetPoints([Vector3.Zero, Vector3.UnitX]);
        var follower = template.AddComponent<SplineFollower>();
        follower.Path = path;
        follower.Speed = 4f;
        var source = template.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = 0.3f;

        var copy = world.Instantiate(template);

        var copiedFloor = copy.Transform.GetChild(0);
        // The controller, like the audio clip below, lies outside the template's hierarchy, so the
        // copy points to the very same object.
        Assert.Same(controller, copy.GetComponent<Animator>()!.Controller);
        Assert.Equal((1.5f, AnimatorCullingMode.CullCompletely), (copy.GetComponent<Animator>()!.Speed, copy.GetComponent<Animator>()!.CullingMode));
        var copiedDust = copy.GetComponent<ParticleSystem>()!;
        Assert.Equal((false, 3f, new ParticleRange(1f, 2f)), (copiedDust.Loop, copiedDust.RateOverTime, copiedDust.StartLifetime));
        Assert.Equal([new ParticleBurst(0.5f, 7)], copiedDust.Bursts);
        // Equal content is not enough: with a shared list, adding a burst to one clone would
        // change the template and its other clones.
        Assert.NotSame(dust.Bursts, copiedDust.Bursts);
        // Still pointing at the template's floor would tie the copy's collisions to an object that
        // does not move with it.
        Assert.Same(copiedFloor, copiedDust.CollisionPlanes[0]);
        Assert.Equal(42, copy.GetComponent<VirtualCamera>()!.Priority);
        Assert.Same(copiedFloor, copy.GetComponent<VirtualCamera>()!.Follow);
        Assert.Equal(12f, copy.GetComponent<FramingFollow>()!.CameraDistance);
        Assert.Equal(2, copy.GetComponent<SplinePath>()!.LocalPoints.Count);
        // A reference from one component to another on the same object is redirected too, not just
        // references to child transforms.
        Assert.Same(copy.GetComponent<SplinePath>(), copy.GetComponent<SplineFollower>()!.Path);
        Assert.Equal(4f, copy.GetComponent<SplineFollower>()!.Speed);
        Assert.Same(clip, copy.GetComponent<AudioSource>()!.Clip);
        Assert.Equal(0.3f, copy.GetComponent<AudioSource>()!.Volume);
    }
}
