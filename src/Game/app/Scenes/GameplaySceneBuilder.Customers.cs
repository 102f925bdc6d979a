/*
 * Turns the spawner cells of the layout document into entries on a placer object. SpawnerCells
 * parses the document and yields cells lazily, and BuildCustomers gives each a world position and
 * the one template they share.
 */
using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Scenes;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Ai.Customers.Templates;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Data;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Scenes;

// The customer spawners of the layout's spawner cells, each placed with its cell's tile, and
// the activator that runs the customer generation.
public sealed partial class GameplaySceneBuilder
{
    private void BuildCustomers(Scene scene)
    {
        var customers = _content.Get<CustomersData>().Customers;
        // The list's order matters: its first customer is the regular one and its last the extra;
        // with a single customer both ids are the same, and an empty list throws here.
        var regular = customers[0].Id!;
        var extra = customers[^1].Id!;
        var template = CustomerSpawnerTemplates.Build(_content, regular, extra);
        var placer = scene.CreateGameObject("CustomerSpawners").AddComponent<CustomerSpawnersPlacer>();
        foreach (var (cell, spawnerId) in SpawnerCells())
        {
            // Cell Y runs along world Z, so cell (2, 3) lands at (2 * CellSize, 0, 3 * CellSize).
            placer.Entries.Add(new CustomerSpawnersPlacer.Entry(template, new Vector3(cell.X * CellSize, 0f, cell.Y * CellSize), cell, spawnerId));
        }
        scene.CreateGameObject("CustomerGeneratorActivator").AddComponent<CustomerGeneratorActivator>();
    }

    private IEnumerable<(Vector2Int Cell, string SpawnerId)> SpawnerCells()
    {
        foreach (var cell in JObject.Parse(_content.GetText(CoreContent.MapLayout))["_cellModels"] ?? new JArray())
        {
            // A cell whose spawner id is absent, null or empty is skipped.
            if (cell["_generatorSpawnerModel"]?["_spawnerId"]?.Value<string>() is not { Length: > 0 } id) continue;
            yield return (new Vector2Int(cell["_coordinate"]!["x"]!.Value<int>(), cell["_coordinate"]!["y"]!.Value<int>()), id);
        }
    }
}
