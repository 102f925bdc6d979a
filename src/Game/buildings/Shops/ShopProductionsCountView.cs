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

    // Longer than any count's text in the format: a count is written into the label's own buffer.
    private const int MaxCountTextLength = 64;

    private int _productionsCount;
    private const string CountArgument = "{0}";
    private Vector3? _restScale;
    // A production taken punches the label at every run: one kept punch replays instead of a new tween and path each time.
    private ScalePunch? _negativeChangePunch;

    public int ProductionsCount => _productionsCount;

    public void Configure(Label label, string format, GameObject availableRoot, GameObject notAvailableRoot, Transform scaleRoot)
    {
        _productionsCountLabel = label;
        _productionsCountLabelFormat = format;
        _productionsAvailableRoot = availableRoot;
        _productionsNotAvailableRoot = notAvailableRoot;
        _negativeChangeScaleRoot = scaleRoot;
    }

    public void SetProductionsCount(int productionsCount)
    {
        _productionsCount = productionsCount;
        if (_productionsCountLabel is not null) ShowCount(_productionsCountLabel, productionsCount);
        _productionsAvailableRoot?.SetActive(productionsCount > 0);
        _productionsNotAvailableRoot?.SetActive(productionsCount <= 0);
    }

    // The count moves at every delivery and production, and a drone's unloading skips values that a production
    // later reaches: the number is written in place between the format's text around it rather than kept as a text
    // made at its first showing. A format with more than the one plain argument is formatted as a string.
    private void ShowCount(Label label, int productionsCount)
    {
        var format = _productionsCountLabelFormat;
        var at = format.IndexOf(CountArgument, StringComparison.Ordinal);
        Span<char> text = stackalloc char[MaxCountTextLength];
        if (at >= 0 && IsPlain(format.AsSpan(0, at)) && IsPlain(format.AsSpan(at + CountArgument.Length)) && format.Length < MaxCountTextLength - 12)
        {
            format.AsSpan(0, at).CopyTo(text);
            productionsCount.TryFormat(text[at..], out var digits, default, CultureInfo.InvariantCulture);
            var suffix = format.AsSpan(at + CountArgument.Length);
            suffix.CopyTo(text[(at + digits)..]);
            label.SetText(text[..(at + digits + suffix.Length)]);
        }
        else label.Text = string.Format(CultureInfo.InvariantCulture, format, productionsCount);
    }

    private static bool IsPlain(ReadOnlySpan<char> text) => text.IndexOfAny('{', '}') < 0;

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
