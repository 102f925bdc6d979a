/*
 * Holds two alternative looks of one tab and passes its button's clicks on as Clicked. It does not
 * enable itself on a click: ProgressPopupTabs decides which item is enabled and calls SetEnabled.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Saltmere.ProgressUi;

/// <summary>One tab of the progress popup: an enabled and a disabled look, and its button.</summary>
public sealed class ProgressPopupTabsItem : Behaviour
{
    [SerializeField] private GameObject _blockEnabled = null!;
    [SerializeField] private GameObject _blockDisabled = null!;
    [SerializeField] private Button _button = null!;

    public event Action? Clicked;

    public Button Button => _button;

    /// <summary>
    /// There is no separate flag: the state is the enabled look's own active switch.
    /// </summary>
    public bool IsEnabled => _blockEnabled.ActiveSelf;

    public void Setup(GameObject blockEnabled, GameObject blockDisabled, Button button)
    {
        _blockEnabled = blockEnabled;
        _blockDisabled = blockDisabled;
        _button = button;
    }

    protected override void Start() => _button.Clicked += OnClicked;

    protected override void OnDestroy() => _button.Clicked -= OnClicked;

    /// <summary>
    /// Sets both looks on each call so that exactly one is active.
    /// </summary>
    public void SetEnabled(bool enabled)
    {
        _blockEnabled.SetActive(enabled);
        _blockDisabled.SetActive(!enabled);
    }

    private void OnClicked() => Clicked?.Invoke();
}
