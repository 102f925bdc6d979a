using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Utils.Performance;

/// <summary>Shows the whole frames per second on the label of its object, refreshed every <see cref="HudRefreshRate"/> seconds.</summary>
public sealed class FpsCounter : Behaviour
{
    private Label? _fpsText;
    private float _timer;

    /// <summary>Seconds between refreshes.</summary>
    [field: SerializeField] public float HudRefreshRate { get; set; } = 1f;

    protected override void Awake() => _fpsText = GetComponent<Label>();

    protected override void Update()
    {
        var time = Context.Time;
        if (_fpsText is null || time.UnscaledTime <= _timer) return;
        var delta = time.UnscaledDeltaTime;
        _fpsText.Text = (delta > 0f ? (int)(1f / delta) : 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        _timer = time.UnscaledTime + HudRefreshRate;
    }
}
