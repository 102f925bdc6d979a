using Brindlewick.Saltmere.Ui;
using R3;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>A locker's condition panel: shown while the player stands near it, until the removal blocks it for good.</summary>
public sealed class MapZoneLockerUiShowingAnimation : PlayerTriggerBasedShowingAnimation
{
    private readonly ReactiveProperty<bool> _isShowingAllowed = new(true);

    public void BlockShowing() => _isShowingAllowed.Value = false;

    protected override void CollectExtraAndProps(List<ReadOnlyReactiveProperty<bool>> props) => props.Add(_isShowingAllowed);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _isShowingAllowed.Dispose();
    }
}
