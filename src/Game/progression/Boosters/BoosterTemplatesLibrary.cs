using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Boosters.Data;
using Brindlewick.Saltmere.Boosters.Templates;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Boosters;

/// <summary>The built booster and purchase popup templates of every booster row, made once per gameplay scope.</summary>
public sealed class BoosterTemplatesLibrary
{
    private readonly Dictionary<BoosterType, GameObject> _boosters = [];
    private readonly Dictionary<BoosterType, GameObject> _popups = [];

    public BoosterTemplatesLibrary(BoostersData boostersData)
    {
        foreach (var row in boostersData.Boosters)
        {
            if (_boosters.ContainsKey(row.BoosterType)) continue;
            var booster = BoosterTemplates.Builders.TryGetValue(row.BoosterTemplate, out var build) ? build(row) : null;
            if (booster is not null) _boosters[row.BoosterType] = booster;
            if (BoosterTemplates.PopupBuilders.TryGetValue(row.PurchasePopupTemplate, out var buildPopup)) _popups[row.BoosterType] = buildPopup(row, booster);
        }
    }

    /// <summary>The booster object template of the type's first row, or none.</summary>
    public GameObject? FindBoosterTemplate(BoosterType boosterType) => _boosters.GetValueOrDefault(boosterType);

    /// <summary>The purchase popup template of the type's first row, or none.</summary>
    public GameObject? FindPurchasePopupTemplate(BoosterType boosterType) => _popups.GetValueOrDefault(boosterType);
}
