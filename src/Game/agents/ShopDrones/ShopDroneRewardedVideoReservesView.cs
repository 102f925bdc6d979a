using Brindlewick.Saltmere.Ui;

namespace Brindlewick.Saltmere.Gameplay.Drones;

/// <summary>The button of a locked shop drone's video offer: the price kind's icon and what a watched video gives.</summary>
public sealed class ShopDroneRewardedVideoReservesView : RewardedVideoReservesView;
