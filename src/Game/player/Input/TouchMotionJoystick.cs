using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Tweens;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Saltmere.Player.Input;

/// <summary>
/// Draws the floating stick: it appears at full colour where the finger went down, the stick follows the drag
/// value within the background's rim, and when the finger lifts both fade out before the joystick hides. It only
/// reads the touch input, never feeds it.
/// </summary>
public sealed class TouchMotionJoystick : Behaviour
{
    /// <summary>The input whose press and value are shown.</summary>
    [SerializeField] private TouchMotionInput? _input;
    /// <summary>The joystick's rectangle, a child of the dragging plane anchored at its pivot.</summary>
    [SerializeField] private RectTransform? _root;
    /// <summary>The stick's background, inside the root.</summary>
    [SerializeField] private RectTransform? _background;
    /// <summary>The stick, inside the root.</summary>
    [SerializeField] private RectTransform? _stick;
    /// <summary>Seconds the joystick takes to fade out after the finger lifts.</summary>
    [SerializeField] private float _fadeDuration = 0.2f;

    private Image? _backgroundImage;
    private Color _backgroundImageInitialColor;
    private Image? _stickImage;
    private Color _stickImageInitialColor;
    private float _multiplier;
    private bool _isHidden;

    public void Configure(TouchMotionInput input, RectTransform root, RectTransform background, RectTransform stick, float fadeDuration)
    {
        _input = input;
        _root = root;
        _background = background;
        _stick = stick;
        _fadeDuration = fadeDuration;
    }

    /// <summary>How far the stick travels from the centre at full deflection, in local units.</summary>
    public float Multiplier => _multiplier;

    public bool IsHidden => _isHidden;

    protected override void Awake()
    {
        _root?.GameObject.SetActive(false);
        _isHidden = true;
        _backgroundImage = _background?.GetComponent<Image>();
        _stickImage = _stick?.GetComponent<Image>();
        if (_backgroundImage is not null) _backgroundImageInitialColor = _backgroundImage.Color;
        if (_stickImage is not null) _stickImageInitialColor = _stickImage.Color;
        _multiplier = HalfSmallerSide(_background) - HalfSmallerSide(_stick);
    }

    protected override void Update()
    {
        if (_input is null || _root is null) return;
        if (_input.PointerDownData is not { } press)
        {
            if (!_isHidden) FadeOut();
            return;
        }
        if (_input.DraggingPlane is not { } plane || !plane.TryScreenToLocal(press.PressPosition, out var pressLocal)) return;
        Context.Tweens.Kill(this);
        if (_backgroundImage is not null) _backgroundImage.Color = _backgroundImageInitialColor;
        if (_stickImage is not null) _stickImage.Color = _stickImageInitialColor;
        _isHidden = false;
        _root.AnchoredPosition = pressLocal;
        _root.GameObject.SetActive(true);
        if (_stick is null) return;
        _stick.AnchoredPosition = _input.InputValue == Vector2.Zero ? Vector2.Zero : _multiplier * _input.InputValue;
    }

    private void FadeOut()
    {
        _isHidden = true;
        var fade = Context.Tweens.Sequence().SetTarget(this);
        if (_backgroundImage is not null) fade.Join(Context.Tweens.Fade(_backgroundImage, 0f, _fadeDuration));
        if (_stickImage is not null) fade.Join(Context.Tweens.Fade(_stickImage, 0f, _fadeDuration));
        fade.AppendCallback(() => _root?.GameObject.SetActive(false));
    }

    private static float HalfSmallerSide(RectTransform? rect) => rect is null ? 0f : MathF.Min(rect.Size.X, rect.Size.Y) * 0.5f;
}
