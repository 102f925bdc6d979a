using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Boosters.Data;
using Brindlewick.Saltmere.Boosters.Templates;
using Brindlewick.Saltmere.Buildings.Construction.Templates;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Droppables;
using Brindlewick.Saltmere.Droppables.Data;
using Brindlewick.Saltmere.Tests.Support;

namespace Brindlewick.Saltmere.Tests.App;

/// <summary>
/// The designer references a component cannot work without are set everywhere in the default game: on the objects
/// the scene builders make, on every copy of a template the full map, its customers and drones instantiate (an
/// instantiation leaving one unset fails as it happens; a flow that catches the failure still logs it), and on the
/// templates the content names that a short run may never copy.
/// </summary>
public sealed class DesignerWiringTests
{
    [Fact]
    public void No_object_of_the_full_map_leaves_a_required_reference_unset()
    {
        using var log = new LogCapture();
        using var game = new FullMapRun();

        var missing = game.Run.Context.Scenes.LoadedScenes.Append(game.Run.Context.Scenes.PersistentScene)
            .SelectMany(scene => scene.RootObjects).SelectMany(MissingReferences.In)
            .Concat(log.Lines.Where(l => l.Level == LogLevel.Error && l.Message.Contains("required references unset", StringComparison.Ordinal))
                .Select(l => l.Message))
            .ToList();

        Assert.True(missing.Count == 0, $"Required references unset:\n{string.Join("\n", missing)}");
    }

    [Fact]
    public void Every_building_booster_and_droppable_template_the_content_names_sets_its_required_references()
    {
        var content = DefaultContent.Load(DefaultContent.ShippedFolder);

        var missing = ContentTemplates(content)
            .SelectMany(named => MissingReferences.In(named.Template).Select(place => $"{named.Name}: {place}"))
            .ToList();

        Assert.True(missing.Count == 0, $"Required references unset:\n{string.Join("\n", missing)}");
    }

    private static IEnumerable<(string Name, GameObject Template)> ContentTemplates(ContentPack content)
    {
        foreach (var row in content.Get<TilesData>().Bindings)
            if (row.BuildingKind is { } kind && BuildingTemplates.Builders.TryGetValue(row.TileTemplate, out var build))
                yield return ($"{row.TileTemplate} {kind.Name}", build(content, kind));
        foreach (var row in content.Get<BoostersData>().Boosters)
        {
            var booster = BoosterTemplates.Builders.TryGetValue(row.BoosterTemplate, out var build) ? build(row) : null;
            if (booster is not null) yield return ($"{row.BoosterTemplate} {row.BoosterType}", booster);
            if (BoosterTemplates.PopupBuilders.TryGetValue(row.PurchasePopupTemplate, out var popup))
                yield return ($"{row.PurchasePopupTemplate} {row.BoosterType}", popup(row, booster));
        }
        var droppables = content.Get<DroppableTemplatesData>();
        var library = new DroppableTemplatesLibrary(droppables, content.Get<BoostersData>());
        foreach (var row in droppables.Templates) yield return ($"droppable {row.Name}", library.Get(row.Name));
    }
}
