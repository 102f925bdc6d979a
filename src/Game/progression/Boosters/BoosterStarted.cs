using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Boosters;

/// <summary>A booster has started; its time left and duration still read 0 while this is handled.</summary>
public sealed class BoosterStarted(Booster booster, BoosterPurchaseKind purchaseKind, BoosterStartSource startSource)
    : BoosterRequestMessage(booster, purchaseKind, startSource);
