using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Scenes;
using Brindlewick.Saltmere.Cheats;
using Brindlewick.Saltmere.Interactables.Data;
using Brindlewick.Saltmere.Interactables.Templates;

namespace Brindlewick.Saltmere.Scenes;

// What grows on the start cells until the map's tiles carry their plants: each placement copies its harvest
// template onto its cell, where the map will later place the same templates per tile.
public sealed partial class GameplaySceneBuilder
{
    private void BuildHarvest(Scene scene)
    {
        var data = _content.Get<HarvestData>();
        var templates = HarvestTemplates.Build(data, data.StartPlacements.Select(p => p.Template));
        var root = scene.CreateGameObject("Harvest").Transform;
        root.GameObject.AddComponent<DebugToolShortcut>();
        for (var i = 0; i < data.StartPlacements.Count; i++)
        {
            var placement = data.StartPlacements[i];
            var position = new Vector3(placement.CellX * CellSize + placement.OffsetX, 0f, placement.CellY * CellSize + placement.OffsetZ);
            var copy = GameObject.Instantiate(templates[placement.Template], root);
            copy.Name = $"{templates[placement.Template].Name}_{placement.CellX}_{placement.CellY}_{i}";
            copy.Transform.SetPositionAndRotation(position, QuaternionEx.Euler(0f, placement.Yaw, 0f));
            copy.SetActive(true);
        }
    }
}
