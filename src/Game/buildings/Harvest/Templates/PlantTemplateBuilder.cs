using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;
using Brindlewick.Saltmere.Interactables.Data;
using Brindlewick.Saltmere.Interactables.Plants;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Player.Templates;
using Brindlewick.Saltmere.Sounds;
using Brindlewick.Saltmere.Sounds.Data;

namespace Brindlewick.Saltmere.Interactables.Templates;

/// <summary>
/// Puts a choppable plant together from its shape and its tuning row: the trigger collider the tools find, the
/// visual states under one shaking root, the regrowth block volume, the effect root and the three views.
/// </summary>
internal static class PlantTemplateBuilder
{
    /// <summary>
    /// A plant that <paramref name="standsStill"/> between harvests (a tree, a bush) has static parts, merged with
    /// their chunk; a crop, harvested and regrown every few seconds, is drawn on its own rather than rebuilding its
    /// chunk's merged mesh each time.
    /// </summary>
    public static GameObject Build(PlantShape shape, PlantRow row, HarvestData data, bool standsStill = true)
    {
        var root = new GameObject(shape.Name);
        var collider = root.AddComponent<BoxCollider>();
        collider.IsTrigger = true;
        collider.Center = new Vector3(0f, shape.ColliderSize.Y * 0.5f, 0f);
        collider.Size = shape.ColliderSize;

        var visual = Shapes.Joint(root.Transform, "Visual", Vector3.Zero).Transform;
        var bindings = shape.States.Select((state, i) => new ChoppablePlantPartsViewStateBinding
        {
            _partTransforms = [.. state.Parts.Select(p => Solid(visual, $"State{i}_{p.Name}", p, standsStill).Transform)],
            _gosWhenActive = [.. state.ShownWith.Select(p => Solid(visual, $"State{i}_{p.Name}", p, standsStill).GameObject)],
        }).ToList();

        var block = Shapes.Joint(root.Transform, "RegrowthBlock", Vector3.Zero);
        var blockVolume = block.AddComponent<SphereCollider>();
        blockVolume.IsTrigger = true;
        blockVolume.Radius = shape.BlockRadius;
        var blockTrigger = block.AddComponent<PlayerTrigger>();

        var effectRoot = Shapes.Joint(root.Transform, "EffectRoot", new Vector3(0f, shape.EffectHeight, 0f)).Transform;
        var partsView = root.AddComponent<ChoppablePlantPartsView>();
        partsView.Configure(bindings, SoundOn(root, "VacuumDetachSound", data.VacuumPartDetachSound));
        var choppingView = root.AddComponent<ChoppablePlantChoppingView>();
        choppingView.Configure(effectRoot, HarvestEffects.Burst(shape.Name + "Chips", shape.ChipColor, 8, 3f, 0.16f), row.ShakeCameraOnChop,
            visual, SoundOn(root, "ChopSound", data.ChopSound));
        var vacuumingView = root.AddComponent<ChoppablePlantVacuumingView>();
        vacuumingView.Configure([visual], new ChoppablePlantVacuumingViewShaker.Config(),
            HarvestEffects.Loop(shape.Name + "Suction", shape.ChipColor, 18f, 0.12f), effectRoot);

        var plant = root.AddComponent<ChoppablePlant>();
        plant.Configure(row.ReserveKind!, row.ReserveAmountPerHp, row.InitialHp, row.HpRecoveryDelaySeconds, row.HpFullRecoverySeconds,
            blockTrigger, partsView, choppingView, vacuumingView, row.DroppablesGroupId);
        root.SetActive(false);
        return root;
    }

    private static Brindlewick.Engine.Rendering.MeshRenderer Solid(Transform parent, string name, PlantShape.Part part, bool isStatic)
    {
        var renderer = Shapes.Solid(parent, name, part.Mesh, part.Color, part.Position);
        renderer.IsStatic = isStatic;
        return renderer;
    }

    private static Sound? SoundOn(GameObject root, string name, SoundId? id)
    {
        if (id is null) return null;
        var sound = Shapes.Joint(root.Transform, name, Vector3.Zero).AddComponent<Sound>();
        sound.SoundId = id;
        return sound;
    }
}
