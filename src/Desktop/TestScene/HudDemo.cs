using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;

namespace Saltmere.Desktop.TestScene;

/// <summary>Keeps the test HUD moving: the bar and the ring fill and empty, the button shows how often it was clicked.</summary>
internal sealed class HudDemo : Behaviour
{
    private int _clicks;

    public Image? Bar { get; set; }
    public Image? Ring { get; set; }
    public Button? Button { get; set; }
    public Label? ButtonLabel { get; set; }

    protected override void Start()
    {
        ShowClicks();
        if (Button is not null) Button.Clicked += () =>
        {
            _clicks++;
            ShowClicks();
        };
    }

    protected override void Update()
    {
        var t = Context.Time.Time;
        if (Bar is not null) Bar.FillAmount = 0.5f + 0.5f * MathF.Sin(t * 0.8f);
        if (Ring is not null) Ring.FillAmount = t * 0.25f % 1f;
    }

    private void ShowClicks()
    {
        if (ButtonLabel is not null) ButtonLabel.Text = $"<b>Clicks</b> <color=#FFE27A>{_clicks}</color>";
    }
}
