using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Boosters;
using Brindlewick.Saltmere.Boosters.Data;
using Brindlewick.Saltmere.Boosters.Templates;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Droppables.Data;
using Brindlewick.Saltmere.Droppables.Templates;

namespace Brindlewick.Saltmere.Droppables;

/// <summary>The built droppable templates by name, made once per gameplay scope.</summary>
public sealed class DroppableTemplatesLibrary
{
    private readonly Dictionary<string, GameObject> _templates = new(StringComparer.Ordinal);

    public DroppableTemplatesLibrary(DroppableTemplatesData templatesData, BoostersData boostersData)
    {
        BoosterPiggyBank? piggyBank = null;
        foreach (var row in templatesData.Templates)
        {
            if (row.BoosterType == BoosterType.PiggyBank) piggyBank ??= BuildPiggyBank(boostersData);
            _templates.TryAdd(row.Name, DroppableTemplates.Build(row, piggyBank));
        }
    }

    // The pickup's offer computes the payment from the piggy bank's own row, so both always show the same sum.
    private static BoosterPiggyBank BuildPiggyBank(BoostersData boostersData)
    {
        var row = boostersData.GetBoosterData(BoosterType.PiggyBank)
            ?? throw new InvalidOperationException("A piggy-bank pickup needs the piggy bank's booster row");
        return BoosterTemplates.Builders[BoosterTemplates.PiggyBank](row).GetComponent<BoosterPiggyBank>()!;
    }

    public GameObject Get(string name) =>
        _templates.TryGetValue(name, out var template) ? template : throw new KeyNotFoundException($"No droppable template \"{name}\"");
}
