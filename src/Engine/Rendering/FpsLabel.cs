using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Rendering;

/// <summary>Shows the frame rate in the <see cref="OverlayText"/> beside it, refreshed twice a second.</summary>
public sealed class FpsLabel : Behaviour
{
    private const float RefreshSeconds = 0.5f;
    private OverlayText? _text;
    private float _elapsed;
    private int _frames;
    private int _shown = -1;

    protected override void Awake()
    {
        _text = GetComponent<OverlayText>() ?? GameObject.AddComponent<OverlayText>();
        _text.Text = "FPS";
    }

    protected override void Update()
    {
        _elapsed += Context.Time.UnscaledDeltaTime;
        _frames++;
        if (_elapsed < RefreshSeconds) return;
        var rate = (int)MathF.Round(_frames / _elapsed);
        // Formatting allocates, so it happens only when the shown number changes.
        if (rate != _shown) _text!.Text = $"FPS {_shown = rate}";
        _elapsed = 0f;
        _frames = 0;
    }
}
