using System.Globalization;
using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Saltmere.Buildings.Barns;

/// <summary>One stock of the barn's stash display: amount over capacity, and a bar of the fill.</summary>
public sealed class BarnUiItem : Component
{
    /// <summary>The amount-over-capacity format shared with the generator's tooltip.</summary>
    public const string AmountFormat = "{0} <alpha=#CC><voffset=0.1em><size=60%>/ {1}</size></voffset>";

    [SerializeField] private Label? _label;
    /// <summary>Its width shows the fill.</summary>
    [SerializeField] private RectTransform? _progressBar;
    /// <summary>The bar's width when full.</summary>
    [SerializeField] private float _progressBarSize = 100f;

    public Label? Label { get => _label; set => _label = value; }
    public RectTransform? ProgressBar { get => _progressBar; set => _progressBar = value; }
    public float ProgressBarSize { get => _progressBarSize; set => _progressBarSize = value; }

    // The stash is shown again at every drone's unload: each amount's text is made once and kept (amounts stay
    // within the capacities, a hundred at the most).
    private readonly Dictionary<(float Amount, float Capacity), string> _amountTexts = new();

    private string AmountText(float amount, float capacity)
    {
        if (!_amountTexts.TryGetValue((amount, capacity), out var text))
            _amountTexts[(amount, capacity)] = text = string.Format(CultureInfo.InvariantCulture, AmountFormat, amount, capacity);
        return text;
    }

    public void SetAmount(float amount, float capacity)
    {
        if (_label is not null) _label.Text = AmountText(amount, capacity);
        if (_progressBar is null) return;
        var share = capacity > 0f ? Math.Clamp(amount / capacity, 0f, 1f) : 0f;
        _progressBar.SizeDelta = new Vector2(share * _progressBarSize, _progressBar.SizeDelta.Y);
    }
}
