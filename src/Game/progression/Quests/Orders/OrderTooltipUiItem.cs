using System.Globalization;
using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Buildings.Shops;

namespace Brindlewick.Saltmere.Quests.Orders;

/// <summary>One delivery goal on an order board's tooltip: its icon and name, counted of required, and a bar.</summary>
public sealed class OrderTooltipUiItem : Behaviour
{
    /// <summary>The goal's icon.</summary>
    [SerializeField] private Image _icon = null!;
    /// <summary>Counted and required.</summary>
    [SerializeField] private Label _label = null!;
    /// <summary>The bar whose width shows the progress.</summary>
    [SerializeField] private RectTransform _progressBar = null!;
    /// <summary>The bar's width at 100 %.</summary>
    [SerializeField] private float _progressBarSize;
    /// <summary>Optional: what the goal asks for, in words.</summary>
    [SerializeField] private Label? _nameLabel;

    private string? _shownSprite;
    private (float Current, float Required)? _shownAmount;
    // Each amount text made once: the boards come round again with the same goals and the same counts on the way.
    private readonly Dictionary<(float Current, float Required), string> _amountTexts = [];

    public void Setup(Image icon, Label label, RectTransform progressBar, float progressBarSize)
    {
        _icon = icon;
        _label = label;
        _progressBar = progressBar;
        _progressBarSize = progressBarSize;
    }

    public Label Label => _label;

    public Label? NameLabel { get => _nameLabel; set => _nameLabel = value; }

    public RectTransform ProgressBar => _progressBar;

    public void SetIcon(string sprite)
    {
        if (ReferenceEquals(sprite, _shownSprite)) return;
        _shownSprite = sprite;
        ShopIconColors.Paint(_icon, sprite);
    }

    public void SetName(string name)
    {
        if (_nameLabel is not null && !ReferenceEquals(_nameLabel.Text, name)) _nameLabel.Text = name;
    }

    public void SetAmount(float current, float required)
    {
        if ((current, required) == _shownAmount) return;
        _shownAmount = (current, required);
        if (!_amountTexts.TryGetValue((current, required), out var text))
        {
            text = string.Format(CultureInfo.InvariantCulture, "{0} <alpha=#CC><voffset=0.1em><size=60%>/ {1}</size></voffset>", current, required);
            _amountTexts.Add((current, required), text);
        }
        _label.Text = text;
        _progressBar.SetSize(new Vector2(current / required * _progressBarSize, _progressBar.SizeDelta.Y));
    }
}
