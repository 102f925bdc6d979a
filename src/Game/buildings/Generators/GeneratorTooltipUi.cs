using System.Globalization;
using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Buildings.Barns;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using R3;

namespace Brindlewick.Saltmere.Buildings.Generators;

/// <summary>How far the generator's next payment is: the share earned so far over the amount, and a bar.</summary>
public sealed class GeneratorTooltipUi : Behaviour
{
    [SerializeField, RequiredReference] private BuildingModelProvider? _buildingModelProvider;
    /// <summary>Its width shows the timer.</summary>
    [SerializeField] private RectTransform? _progressBar;
    /// <summary>The bar's width at a full timer.</summary>
    [SerializeField] private float _progressBarSize = 100f;
    [SerializeField] private Label? _label;

    private IDisposable? _subscription;
    // The label runs through the same few texts every cycle; each is made when it starts, so a running timer allocates nothing.
    private string[] _texts = [];

    public BuildingModelProvider? BuildingModelProvider { get => _buildingModelProvider; set => _buildingModelProvider = value; }
    public RectTransform? ProgressBar { get => _progressBar; set => _progressBar = value; }
    public float ProgressBarSize { get => _progressBarSize; set => _progressBarSize = value; }
    public Label? Label { get => _label; set => _label = value; }

    /// <summary>The label text for a timer value: the amount earned so far, to the nearest whole (halves to even), over the amount.</summary>
    public static string Text(float timer, float cooldown, int amount) => Text(Shown(timer, cooldown, amount), amount);

    private static string Text(int shown, int amount) => string.Format(CultureInfo.InvariantCulture, BarnUiItem.AmountFormat, shown, amount);

    private static int Shown(float timer, float cooldown, int amount) => (int)MathF.Round(timer / cooldown * amount, MidpointRounding.ToEven);

    protected override void Start()
    {
        var model = _buildingModelProvider!.Model.First<GeneratorModel>();
        _texts = new string[Math.Max(model.IncomeAmount, 0) + 1];
        for (var i = 0; i < _texts.Length; i++) _texts[i] = Text(i, model.IncomeAmount);
        _subscription = model.GetIncomeTimerProp().Subscribe(t =>
        {
            if (_label is not null) _label.Text = CachedText(t, model);
            if (_progressBar is not null)
                _progressBar.SizeDelta = new Vector2(t / model.IncomeCooldown * _progressBarSize, _progressBar.SizeDelta.Y);
        });
    }

    protected override void OnDestroy() => _subscription?.Dispose();

    private string CachedText(float timer, GeneratorModel model)
    {
        var shown = Shown(timer, model.IncomeCooldown, model.IncomeAmount);
        return shown >= 0 && shown < _texts.Length ? _texts[shown] : Text(shown, model.IncomeAmount);
    }
}
