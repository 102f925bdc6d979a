using System.Globalization;
using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Tweens;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>
/// The count of productions the shop can still make, over the shop: the number, and which of two roots shows
/// (stock or none). A drop punches the label so the player sees a production taken.
/// </summary>
public sealed class ShopProductionsCountView : Component
{
    // A share of the root's resting scale: the root is a world label, whose rest is far below one.
    private static readonly Vector3 NegativeChangePunch = new(0.3f, 0.3f, 0f);
    private const float NegativeChangePunchDuration = 0.3f;

    /// <summary>The number label.</summary>
    [SerializeField] private Label? _productionsCountLabel;
    /// <summary>Composite format with the count as its one argument.</summary>
    [SerializeField] private string _productionsCountLabelFormat = "{0}";
    /// <summary>Shown while the count is above 0.</summary>
    [SerializeField] private GameObject? _productionsAvailableRoot;
    /// <summary>Shown while the count is 0 or less.</summary>
    [SerializeField] private GameObject? _productionsNotAvailableRoot;
    /// <summary>What the drop punch scales.</summary>
    [SerializeField] private Transform? _negativeChangeScaleRoot;

    private const int CountTextLength = 64;
    private const string CountPlaceholder = "{0}";
    // The characters of int.MinValue.
    private const int MaxCountLength = 11;

    private int _productionsCount;
    // A format that is "{0}" with plain text around it is split once, and the count written between its parts into
    // the label's own buffer: the stock climbs to numbers the shop never showed (drones deliver more than customers
    // take), and a string each made one at every delivery. Any other format is written as a string.
    private bool _isCountFormatRead;
    private string? _countPrefix;
    private string? _countSuffix;
    private Vector3? _restScale;
    // A production taken punches the label at every run: one kept punch replays instead of a new tween and path each time.
    private ScalePunch? _negativeChangePunch;

    public int ProductionsCount => _productionsCount;

    public void Configure(Label label, string format, GameObject availableRoot, GameObject notAvailableRoot, Transform scaleRoot)
    {
        _productionsCountLabel = label;
        _productionsCountLabelFormat = format;
        _isCountFormatRead = false;
        _productionsAvailableRoot = availableRoot;
        _productionsNotAvailableRoot = notAvailableRoot;
        _negativeChangeScaleRoot = scaleRoot;
    }

    public void SetProductionsCount(int productionsCount)
    {
        _productionsCount = productionsCount;
        if (_productionsCountLabel is not null) WriteCount(_productionsCountLabel, productionsCount);
        _productionsAvailableRoot?.SetActive(productionsCount > 0);
        _productionsNotAvailableRoot?.SetActive(productionsCount <= 0);
    }

    private void WriteCount(Label label, int productionsCount)
    {
        if (!_isCountFormatRead) ReadCountFormat();
        Span<char> text = stackalloc char[CountTextLength];
        if (_countPrefix is { } prefix && _countSuffix is { } suffix && prefix.Length + suffix.Length <= CountTextLength - MaxCountLength)
        {
            prefix.CopyTo(text);
            productionsCount.TryFormat(text[prefix.Length..], out var digits, default, CultureInfo.InvariantCulture);
            var length = prefix.Length + digits;
            suffix.CopyTo(text[length..]);
            label.SetText(text[..(length + suffix.Length)]);
            return;
        }
        label.Text = string.Format(CultureInfo.InvariantCulture, _productionsCountLabelFormat, productionsCount);
    }

    private void ReadCountFormat()
    {
        _isCountFormatRead = true;
        var format = _productionsCountLabelFormat;
        var at = format.IndexOf(CountPlaceholder, StringComparison.Ordinal);
        var isPlain = at >= 0 && format.AsSpan(0, at).IndexOfAny('{', '}') < 0 && format.AsSpan(at + CountPlaceholder.Length).IndexOfAny('{', '}') < 0;
        _countPrefix = isPlain ? format[..at] : null;
        _countSuffix = isPlain ? format[(at + CountPlaceholder.Length)..] : null;
    }

    public void ChangeProductionsCountBy(int delta)
    {
        SetProductionsCount(_productionsCount + delta);
        if (delta >= 0 || _negativeChangeScaleRoot is not { } root) return;
        // The scale before the first punch is where every later punch starts and ends, even one that cuts a punch short.
        var rest = _restScale ??= root.LocalScale;
        var tweens = Context.Tweens;
        tweens.Kill(root);
        root.LocalScale = rest;
        if (_negativeChangePunch is null)
        {
            _negativeChangePunch = new ScalePunch(tweens, root, NegativeChangePunch * rest, NegativeChangePunchDuration, vibrato: 1, elasticity: 1f);
            _negativeChangePunch.Tween.SetLink(root.GameObject);
        }
        _negativeChangePunch.Play();
    }
}
