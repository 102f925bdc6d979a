using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Tweens;
using Brindlewick.Saltmere.Buildings.Effects;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Map.Guides;

/// <summary>A map guide's look: it drops in with a bounce to show and shrinks away to hide.</summary>
public sealed class MapGuideView : Behaviour
{
    /// <summary>The part that is shown, scaled and hidden.</summary>
    [SerializeField] private Transform? _tweenRoot;
    /// <summary>The ease of the shrink when hiding.</summary>
    [SerializeField] private Ease _hideEase = Ease.InBack;
    /// <summary>Seconds the shrink takes; 0 or more.</summary>
    [SerializeField] private float _hideDuration = 0.25f;
    /// <summary>The effect played when the guide shows.</summary>
    [SerializeField] private OneShotFxSpawner? _showFxSpawner;

    public Transform? TweenRoot { get => _tweenRoot; set => _tweenRoot = value; }
    public Ease HideEase { get => _hideEase; set => _hideEase = value; }
    public float HideDuration { get => _hideDuration; set => _hideDuration = Math.Max(0f, value); }
    public OneShotFxSpawner? ShowFxSpawner { get => _showFxSpawner; set => _showFxSpawner = value; }

    public void Show()
    {
        var root = Root();
        Context.Tweens.Kill(root);
        root.GameObject.SetActive(true);
        MapTileTweenFactory.CreateSquashAppear(root, Vector3.One, Vector3.Zero);
        _showFxSpawner?.Play();
    }

    /// <summary>Shrinks from whatever size the guide has now, so a hide during the show does not jump.</summary>
    public void Hide()
    {
        var root = Root();
        Context.Tweens.Kill(root);
        Context.Tweens.Scale(root, Vector3.Zero, _hideDuration).SetEase(_hideEase)
            .OnComplete(() => root.GameObject.SetActive(false));
    }

    public void HideImmediately()
    {
        var root = Root();
        Context.Tweens.Kill(root);
        root.LocalScale = Vector3.Zero;
        root.GameObject.SetActive(false);
    }

    private Transform Root() => _tweenRoot ?? throw new InvalidOperationException($"The map guide '{GameObject.Name}' has no tween root");
}
