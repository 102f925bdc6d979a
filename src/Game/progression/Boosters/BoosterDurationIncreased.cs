using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Boosters;

/// <summary>A running booster was requested again and runs longer; the added seconds are not yet counted while this is handled.</summary>
public sealed class BoosterDurationIncreased(Booster booster, BoosterPurchaseKind purchaseKind, BoosterStartSource startSource)
    : BoosterRequestMessage(booster, purchaseKind, startSource);
