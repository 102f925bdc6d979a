using Brindlewick.Saltmere.Ui;

namespace Brindlewick.Saltmere.Buildings.ConversionPoints;

/// <summary>The button of a conversion point's video offer: the kind's icon and the amount a watched video gives.</summary>
public sealed class ConversionPointRewardedVideoReservesView : RewardedVideoReservesView;
