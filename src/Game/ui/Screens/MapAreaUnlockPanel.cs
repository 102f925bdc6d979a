using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Saltmere.Ui.Screens;

/// <summary>The banner of a completed map area: its name, shown until the end of its show animation.</summary>
public sealed class MapAreaUnlockPanel : Behaviour
{
    /// <summary>The area's name.</summary>
    [SerializeField] private Label? _mapAreaName;

    /// <summary>The show animation has ended.</summary>
    public event Action? OnShown;

    public Label? MapAreaName { get => _mapAreaName; set => _mapAreaName = value; }

    public void SetMapAreaName(string title)
    {
        if (_mapAreaName is not null) _mapAreaName.Text = title;
    }

    /// <summary>Shows the banner from the start of its show animation.</summary>
    public void Show()
    {
        GameObject.SetActive(false);
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    public void Animator_Internal_OnShown() => OnShown?.Invoke();

    protected override void Awake() => GameObject.SetActive(false);
}
