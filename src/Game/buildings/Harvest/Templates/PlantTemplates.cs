/*
 * Describes three plants as data and hands each description, with its tuning row, to
 * PlantTemplateBuilder, which makes the game object. States are listed lowest first, and that
 * order decides which parts leave first and regrow last. State 0 of each plant has no flying
 * parts, only an object shown with it, because the parts view never removes that state.
 */
using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Interactables.Data;
using static Brindlewick.Saltmere.Interactables.Templates.HarvestPalette;

namespace Brindlewick.Saltmere.Interactables.Templates;

/// <summary>
/// The plants, each a few primitives in whole states: a tree (stump, trunk, three crowns of leaves), a berry bush
/// (stems, leaves, berries) and a wheat crop (soil, stalks, ears). The map places them on its tiles.
/// </summary>
public static class PlantTemplates
{
    /// <summary>
    /// Keys the builder table in HarvestTemplates and is matched against the Template of the plant
    /// rows, so content must change along with it.
    /// </summary>
    public const string Tree = "Plants/Tree";
    public const string Bush = "Plants/Bush";
    public const string Crop = "Plants/Crop";

    /// <summary>
    /// The numbers after the collider size are the regrowth block radius and the effect height.
    /// Five states mean that at half vitality the index is 2: stump, trunk and low crown remain.
    /// </summary>
    public static GameObject BuildTree(HarvestData data) => PlantTemplateBuilder.Build(new PlantShape("Tree",
        new Vector3(1.2f, 3.2f, 1.2f), 2.6f, 1.1f, Wood,
        [
            State([], [P("Stump", MeshFactory.Cylinder(0.3f, 0.35f, 6), Trunk, new Vector3(0f, 0.175f, 0f))]),
            State([P("Trunk", MeshFactory.Cylinder(0.2f, 1.5f, 6), Trunk, new Vector3(0f, 1.1f, 0f))], []),
            State([P("CrownLow", MeshFactory.Box(new Vector3(1.7f, 0.8f, 1.7f)), LeavesDark, new Vector3(0f, 2.1f, 0f))], []),
            State([P("CrownMid", MeshFactory.Box(new Vector3(1.25f, 0.7f, 1.25f)), LeavesLight, new Vector3(0f, 2.8f, 0f))], []),
            State([P("CrownTop", MeshFactory.Box(new Vector3(0.7f, 0.55f, 0.7f)), LeavesDark, new Vector3(0f, 3.4f, 0f))], []),
        ]), data.Plant(Tree), data);

    /// <summary>
    /// East and west berries share a state and so leave together: at 0.6 vitality the index is 2
    /// and they still show, at 0.3 it is 1 and only stems and leaves are left.
    /// </summary>
    public static GameObject BuildBush(HarvestData data) => PlantTemplateBuilder.Build(new PlantShape("Bush",
        new Vector3(1.2f, 1f, 1.2f), 2f, 0.6f, Berry,
        [
            State([], [P("Stems", MeshFactory.Box(new Vector3(0.5f, 0.2f, 0.5f)), Trunk, new Vector3(0f, 0.1f, 0f))]),
            State([P("Leaves", MeshFactory.Box(new Vector3(1.1f, 0.6f, 1.1f)), LeavesDark, new Vector3(0f, 0.45f, 0f))], []),
            State([P("BerriesEast", MeshFactory.Box(new Vector3(0.18f)), Berry, new Vector3(0.45f, 0.6f, 0.2f)),
                P("BerriesWest", MeshFactory.Box(new Vector3(0.18f)), Berry, new Vector3(-0.4f, 0.55f, -0.25f))], []),
            State([P("BerriesTop", MeshFactory.Box(new Vector3(0.2f)), Berry, new Vector3(0.05f, 0.82f, 0.1f))], []),
        ]), data.Plant(Bush), data);

    /// <summary>
    /// With three states the ears go once vitality falls to 0.5, and the stalks only at about zero.
    /// </summary>
    public static GameObject BuildCrop(HarvestData data) => PlantTemplateBuilder.Build(new PlantShape("Crop",
        new Vector3(0.9f, 1f, 0.9f), 1.4f, 0.5f, HarvestPalette.Wheat,
        [
            State([], [P("Soil", MeshFactory.Box(new Vector3(0.9f, 0.08f, 0.9f)), Soil, new Vector3(0f, 0.04f, 0f))]),
            State([P("Stalks", MeshFactory.Box(new Vector3(0.6f, 0.5f, 0.6f)), LeavesLight, new Vector3(0f, 0.33f, 0f))], []),
            State([P("Ears", MeshFactory.Box(new Vector3(0.65f, 0.3f, 0.65f)), HarvestPalette.Wheat, new Vector3(0f, 0.72f, 0f))], []),
        ]), data.Plant(Crop), data, standsStill: false);

    private static PlantShape.State State(PlantShape.Part[] parts, PlantShape.Part[] shownWith) => new(parts, shownWith);

    private static PlantShape.Part P(string name, Mesh mesh, Color color, Vector3 position) => new(name, mesh, color, position);
}
