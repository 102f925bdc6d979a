using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Animation;

/// <summary>
/// Plays one clip without a controller: its events and pose run as with an animator (it drives an
/// <see cref="Animator"/> on the same object, added when missing). Plays from the start when enabled if
/// <see cref="PlayAutomatically"/>.
/// </summary>
public sealed class SimpleAnimation : Behaviour
{
    private const string StateName = "Clip";

    [SerializeField] private AnimationClip? _clip;

    private Animator? _animator;

    public AnimationClip? Clip
    {
        get => _clip;
        set
        {
            _clip = value;
            if (_animator is not null) _animator.Controller = ControllerFor(value);
        }
    }

    [field: SerializeField] public bool PlayAutomatically { get; set; } = true;

    /// <summary>True while the clip runs (a looping clip always, once started).</summary>
    public bool IsPlaying =>
        _animator is { IsActiveAndEnabled: true, Controller: not null } animator && _clip is not null &&
        (_clip.IsLooping || animator.GetCurrentAnimatorStateInfo(0).NormalizedTime < 1f);

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        if (_clip is null) return;
        var animator = EnsureAnimator();
        animator.Enabled = true;
        animator.Play(StateName, 0, 0f);
    }

    public void Stop()
    {
        if (_animator is not null) _animator.Enabled = false;
    }

    protected override void OnEnable()
    {
        if (PlayAutomatically) Play();
    }

    private Animator EnsureAnimator()
    {
        if (_animator is null)
        {
            _animator = GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();
            _animator.Controller = ControllerFor(_clip);
        }

        return _animator;
    }

    private static AnimatorController? ControllerFor(AnimationClip? clip)
    {
        if (clip is null) return null;
        var controller = new AnimatorController(clip.Name);
        controller.AddLayer("Base").AddState(StateName, clip);
        return controller;
    }
}
