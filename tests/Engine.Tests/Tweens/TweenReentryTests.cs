/*
 * Runs a table of cases, each pairing a callback (Hook) with a call made from inside it (Control),
 * on a single tween or on a sequence. The test builds the tween, hooks Act into the chosen
 * callback and steps past the natural end. It then checks that the kill was reported once, that
 * completion was reported once or not at all as the pairing demands, and that nothing still drives
 * the mover.
 */
using System.Numerics;
using Brindlewick.Engine.Tests.Support;
using Brindlewick.Engine.Tweens;

namespace Brindlewick.Engine.Tests.Tweens;

/// <summary>Control calls made from inside a tween's own callbacks: every pairing ends the tween once, without recursing.</summary>
public sealed class TweenReentryTests
{
    public enum Hook
    {
        Start,
        Update,
        StepComplete,
        Complete,
        Kill,
        TimelineCallback,
        NestedUpdate,
        NestedComplete,
    }

    public enum Control
    {
        Complete,
        KillCompleting,
        Kill,
        CompleteByTarget,
        KillByTargetCompleting,
    }

    private static readonly Vector3 End = new(8f, 4f, 0f);

    public static TheoryData<Hook, Control, bool> Cases()
    {
        var data = new TheoryData<Hook, Control, bool>();
        foreach (var hook in Enum.GetValues<Hook>())
            foreach (var control in Enum.GetValues<Control>())
            {
                // The timeline and nested hooks exist only inside a sequence. That makes 5 hooks *
                // 5 controls = 25 single cases and 8 * 5 = 40 sequence cases.
                if (hook is not (Hook.TimelineCallback or Hook.NestedUpdate or Hook.NestedComplete)) data.Add(hook, control, false);
                data.Add(hook, control, true);
            }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Control_from_a_callback_ends_the_tween_once(Hook hook, Control control, bool sequence)
    {
        var world = new TestWorld(frameDelta: 0.1f);
        var tweens = world.Context.Tweens;
        var mover = world.Spawn("Mover").Transform;
        var completions = 0;
        var kills = 0;
        Tween? root = null;
        // Act reads root when it is called, not when it is declared. Callbacks fire only once the
        // world steps, and root is set by then.
        void Act()
        {
            switch (control)
            {
                case Control.Complete: root!.Complete(); break;
                case Control.KillCompleting: root!.Kill(complete: true); break;
                case Control.Kill: root!.Kill(); break;
                case Control.CompleteByTarget: tweens.Complete(mover); break;
                default: tweens.Kill(mover, complete: true); break;
            }
        }

        if (sequence)
        {
            var first = tweens.Move(mover, new Vector3(8f, 0f, 0f), 1f).SetEase(Ease.Linear);
            if (hook == Hook.NestedUpdate) first.OnUpdate(Act);
            if (hook == Hook.NestedComplete) first.OnComplete(Act);
            var seq = tweens.Sequence().Append(first);
            if (hook == Hook.TimelineCallback) seq.AppendCallback(Act);
            // The second move ends at a different point from the first, so a mover at End shows
            // that the whole timeline was applied.
            seq.Append(tweens.Move(mover, End, 1f).SetEase(Ease.Linear));
            root = seq;
        }
        else
        {
            root = tweens.Move(mover, End, 1f).SetEase(Ease.Linear);
        }

        // With two loops, a control called during the first one still has a whole loop left to
        // skip or finish.
        root.SetLoops(2).OnComplete(() => completions++).OnKill(() => kills++);
        switch (hook)
        {
            case Hook.Start: root.OnStart(Act); break;
            case Hook.Update: root.OnUpdate(Act); break;
            case Hook.StepComplete: root.OnStepComplete(Act); break;
            // This handler counts for itself because it takes the place of the one set above; if
            // both ran, the expected single completion would be two. The same holds for OnKill
            // below.
            case Hook.Complete: root.OnComplete(() => { completions++; Act(); }); break;
            case Hook.Kill: root.OnKill(() => { kills++; Act(); }); break;
        }

        // 60 frames are 6 s, beyond the longest case: a 2 s sequence played twice.
        world.Step(60);

        Assert.False(root.IsActive);
        Assert.Equal(1, kills);
        // A plain kill suppresses completion, except from the Complete and Kill hooks: there the
        // tween has already run to its end and completion has been reported.
        var completes = control != Control.Kill || hook is Hook.Complete or Hook.Kill;
        Assert.Equal(completes ? 1 : 0, completions);
        if (completes) Assert.Equal(End, mover.Position);
        Assert.False(tweens.IsTweening(mover));
    }
}
