/*
 * Setup builds one scene holding all the motion and steps it until the load is level; each
 * benchmark call then advances that same world by one frame. Nothing is reset between calls, so
 * the tweens, sequences and clip must loop for later calls to time the same kind of work as the
 * first.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Cameras;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Particles;
using Brindlewick.Engine.Tweens;

namespace Brindlewick.Saltmere.Bench;

/// <summary>
/// One headless frame with running tweens and sequences, animators firing events, particle systems with a few
/// thousand live particles and a follow camera: the steady state should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class MotionBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(1f / 60f);
        var scene = _host.Context.Scenes.CreateScene("Bench");
        var tweens = _host.Context.Tweens;
        var clip = new AnimationClip("Run", 0.5f, loop: true, (in AnimationPoseContext p) => p.Root.LocalPosition = new Vector3(0f, p.NormalizedTime, 0f))
            .AddEvent(0.1f, "OnStep").AddEvent(0.35f, "OnStep");
        var controller = new AnimatorController("Runner").AddParameter("IsRunning", AnimatorParameterType.Bool);
        controller.AddLayer("Base").AddState("Run", clip);
        for (var i = 0; i < 1000; i++)
        {
            var t = scene.CreateGameObject($"Tweened {i}").Transform;
            // Durations run from 1 to 7 seconds by index, so the tweens do not all turn round on
            // the same frame.
            tweens.Move(t, new Vector3(i, 1f, 0f), 1f + i % 7).SetLoops(-1, LoopType.Yoyo);
            // One object in ten, 100 in all, also runs a sequence: scale and punch together for
            // 0.5 s, then a 0.25 s gap, so a cycle lasts 0.75 s.
            if (i % 10 == 0)
                tweens.Sequence().Append(tweens.Scale(t, 2f, 0.5f)).Join(tweens.PunchRotation(t, new Vector3(0f, 0f, 20f), 0.5f))
                    .AppendInterval(0.25f).SetLoops(-1, LoopType.Restart);
        }

        for (var i = 0; i < 100; i++)
        {
            var go = scene.CreateGameObject($"Runner {i}");
            go.AddComponent<StepCounter>();
            go.AddComponent<Animator>().Controller = controller;
        }

        for (var i = 0; i < 20; i++)
        {
            var ps = scene.CreateGameObject($"Dust {i}").AddComponent<ParticleSystem>();
            // At 200 particles a second living 1 s, each system levels off near 200, about 4,000
            // over the 20 systems.
            ps.RateOverTime = 200f;
            ps.StartLifetime = 1f;
            ps.GravityModifier = 0.5f;
        }

        scene.CreateGameObject("WorldCamera").AddComponent<CameraBrain>();
        var follow = scene.CreateGameObject("Follow").AddComponent<VirtualCamera>();
        follow.GameObject.AddComponent<FramingFollow>();
        follow.GameObject.AddComponent<CameraNoise>();
        follow.Follow = scene.CreateGameObject("Player").Transform;
        // 120 frames are 2 s, twice the particle lifetime, so births and deaths balance before
        // timing starts.
        _host.Step(120);
    }

    [Benchmark]
    public void Frame() => _host.Step();

    private sealed class StepCounter : Behaviour
    {
        public int Steps { get; private set; }

        /// <summary>
        /// Reached through the clip's events, so its name must match the "OnStep" given to
        /// AddEvent.
        /// </summary>
        private void OnStep() => Steps++;
    }
}
