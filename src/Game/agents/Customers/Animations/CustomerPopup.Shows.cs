using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Ai.Customers;

// What the popup shows and for how long. A timed show is played by hand in the popup's late update, in the frame a
// tween sequence would have started it, rather than by a new sequence and closure at every show: customers show
// their moods many times a life.
public sealed partial class CustomerPopup
{
    private TimedShow _timed;

    public void Show(MoodIconType mood)
    {
        _timed = default;
        SetMoodIcon(mood);
        PlayShow();
    }

    /// <summary>Shows the mood for <paramref name="duration"/> seconds of game time, then hides.</summary>
    public void Show(float duration, MoodIconType mood) => _timed = new TimedShow(mood, duration, Cooldown: 0f, Loops: false);

    /// <summary>Shows the mood for <paramref name="duration"/>, hides for <paramref name="cooldown"/>, and again, until hidden.</summary>
    public void Show(float duration, float cooldown, MoodIconType mood) => _timed = new TimedShow(mood, duration, cooldown, Loops: true);

    public void Hide()
    {
        _timed = default;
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

    protected override void LateUpdate()
    {
        if (!_timed.IsOn) return;
        _timed.Time += Context.Time.DeltaTime;
        // Each round shows the mood (an icon drawn anew) at its start and hides it after the duration; a looping
        // show starts its next round after the cooldown.
        while (_timed.IsOn)
        {
            if (!_timed.IsUp)
            {
                _timed.IsUp = true;
                SetMoodIcon(_timed.Mood);
                PlayShow();
            }
            if (_timed.Time < _timed.Duration) return;
            if (!_timed.IsDown)
            {
                _timed.IsDown = true;
                PlayHide();
            }
            var round = _timed.Duration + _timed.Cooldown;
            if (!_timed.Loops)
            {
                _timed = default;
                return;
            }
            if (_timed.Time < round || round <= 0f) return;
            _timed.Time -= round;
            _timed.IsUp = false;
            _timed.IsDown = false;
        }
    }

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

    private record struct TimedShow(MoodIconType Mood, float Duration, float Cooldown, bool Loops)
    {
        public bool IsOn { get; } = true;
        public float Time { get; set; }
        public bool IsUp { get; set; }
        public bool IsDown { get; set; }
    }
}
