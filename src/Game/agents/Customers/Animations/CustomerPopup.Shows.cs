using Brindlewick.Engine.Tweens;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Ai.Customers;

// What the popup shows and for how long.
public sealed partial class CustomerPopup
{
    public void Show(MoodIconType mood)
    {
        Context.Tweens.Kill(this);
        SetMoodIcon(mood);
        PlayShow();
    }

    /// <summary>Shows the mood for <paramref name="duration"/> seconds of game time, then hides.</summary>
    public void Show(float duration, MoodIconType mood)
    {
        Context.Tweens.Kill(this);
        AppendTimedShow(Context.Tweens.Sequence().SetId(this), duration, mood);
    }

    /// <summary>Shows the mood for <paramref name="duration"/>, hides for <paramref name="cooldown"/>, and again, until hidden.</summary>
    public void Show(float duration, float cooldown, MoodIconType mood)
    {
        Context.Tweens.Kill(this);
        var sequence = Context.Tweens.Sequence().SetId(this);
        AppendTimedShow(sequence, duration, mood).AppendInterval(cooldown).SetLoops(-1);
    }

    public void Hide()
    {
        Context.Tweens.Kill(this);
        PlayHide();
    }

    /// <summary>Hidden with no icon on, as a new copy's popup starts, for a pooled customer's next life.</summary>
    public void BeginLife()
    {
        Hide();
        HideAllIcons();
    }

    /// <summary>The product's icon with the progress bar at <paramref name="progress"/>.</summary>
    public void SetProgressIcon(float progress, ProductId? productId)
    {
        SetProductIcon(productId);
        _productionProgress?.GameObject.SetActive(true);
        _productionProgressBackground?.GameObject.SetActive(true);
        UpdateProductionProgressIcon(progress);
    }

    public void UpdateProductionProgressIcon(float progress)
    {
        if (_productionProgress is not null) _productionProgress.FillAmount = progress;
    }

    private Sequence AppendTimedShow(Sequence sequence, float duration, MoodIconType mood) => sequence
        .AppendCallback(() =>
        {
            SetMoodIcon(mood);
            PlayShow();
        })
        .AppendInterval(duration)
        .AppendCallback(PlayHide);

    private void SetProductIcon(ProductId? productId)
    {
        HideAllIcons();
        if (productId is null || _productIcon is null) return;
        ProductIconName = _productsData.GetIconSprite(productId, _productGrade(productId));
        _productIcon.GameObject.SetActive(true);
    }

    private void SetMoodIcon(MoodIconType mood)
    {
        if (mood == MoodIconType.None) return;
        // Counted and then found again instead of gathered into a list: moods change many times a customer.
        var count = 0;
        foreach (var binding in _moodIcons)
        {
            if (binding.IconType == mood) count++;
        }
        if (count == 0)
        {
            if (_moodIcon is null) return;
            _moodIcon.Sprite = null;
            _moodIcon.GameObject.SetActive(false);
            return;
        }
        HideAllIcons();
        if (_moodIcon is null) return;
        _moodIcon.Sprite = NthMoodIcon(mood, CustomerRandom.Index(Context, count));
        _moodIcon.GameObject.SetActive(true);
    }

    private Sprite? NthMoodIcon(MoodIconType mood, int index)
    {
        foreach (var binding in _moodIcons)
        {
            if (binding.IconType != mood) continue;
            if (index-- == 0) return binding.Icon;
        }
        return null;
    }
}
