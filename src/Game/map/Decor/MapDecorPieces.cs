/*
 * Turns a decor placement into a small object tree: Place makes a root carrying the position, turn
 * and scale, and Part hangs one renderer under it for each mesh. MapTileDecor calls Place for each
 * placement on its tile. Piece after piece gets the same mesh and material objects, which the
 * batching relies on, so none of them should be altered for the sake of a single piece.
 */
using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Ui.Templates;

namespace Brindlewick.Saltmere.Gameplay.Map.Decor;

/// <summary>
/// The meshes and materials of the decor, made once per scene and shared by every piece, so the pieces of a chunk
/// merge into its static batches: a tuft of two blades, a flower, a rock, a fence of two posts and a rail.
/// </summary>
public sealed class MapDecorPieces
{
    /// <summary>
    /// Parts standing on the ground go without a bottom face, as it would be out of sight; the rail
    /// hangs in the air and keeps its own.
    /// </summary>
    private readonly Mesh _blade = MeshFactory.Cone(0.14f, 0.4f, 4, withBottom: false);
    private readonly Mesh _shortBlade = MeshFactory.Cone(0.1f, 0.3f, 4, withBottom: false);
    private readonly Mesh _petals = MeshFactory.Cylinder(0.16f, 0.05f, 6);
    private readonly Mesh _heart = MeshFactory.Box(0.1f);
    private readonly Mesh _stem = MeshFactory.Box(new Vector3(0.04f, 0.28f, 0.04f), withBottom: false);
    private readonly Mesh _rock = MeshFactory.Sphere(0.22f, 6, 3);
    private readonly Mesh _post = MeshFactory.Box(new Vector3(0.12f, 0.6f, 0.12f), withBottom: false);
    private readonly Mesh _rail = MeshFactory.Box(new Vector3(0.06f, 0.08f, 1.6f));
    /// <summary>
    /// Colours the flower's stem as well as the tufts.
    /// </summary>
    private readonly Material _grass = new(MapPalette.GrassEdge);
    private readonly Material _flower = new(MapPalette.Flower);
    private readonly Material _flowerHeart = new(MapPalette.FlowerHeart);
    private readonly Material _rockMaterial = new(MapPalette.Rock);
    private readonly Material _wood = new(MapPalette.Wood);

    /// <summary>Makes one piece under <paramref name="parent"/>; its renderers are static from the start.</summary>
    public GameObject Place(Transform parent, MapDecorPlacement placement, string name)
    {
        // The placement's Y is north, so it becomes Z. The root stays at height 0, so scaling
        // keeps the piece's foot on the ground.
        var piece = MapShapes.Child(parent, name, new Vector3(placement.Position.X, 0f, placement.Position.Y));
        piece.Transform.LocalRotation = QuaternionEx.Euler(0f, placement.Yaw, 0f);
        piece.Transform.LocalScale = new Vector3(placement.Scale);
        var at = piece.Transform;
        // A kind without a case here yields a root with no renderers, so a new kind needs its own
        // case.
        switch (placement.Kind)
        {
            case MapDecorKind.Tuft:
                // Standing parts are centred at half their height: 0.4 high at 0.2 puts the foot
                // at 0.
                Part(at, _blade, _grass, new Vector3(0f, 0.2f, 0f));
                Part(at, _shortBlade, _grass, new Vector3(0.14f, 0.15f, 0.05f));
                break;
            case MapDecorKind.Flower:
                Part(at, _stem, _grass, new Vector3(0f, 0.14f, 0f));
                // The petals span 0.275 to 0.325 and hide the stem's top at 0.28; the heart
                // reaches 0.39 and shows above them.
                Part(at, _petals, _flower, new Vector3(0f, 0.3f, 0f));
                Part(at, _heart, _flowerHeart, new Vector3(0f, 0.34f, 0f));
                break;
            case MapDecorKind.Rock:
                // The centre lies lower than the rock's radius, so its underside is sunk in the
                // ground.
                Part(at, _rock, _rockMaterial, new Vector3(0f, 0.08f, 0f));
                break;
            case MapDecorKind.Fence:
                Part(at, _post, _wood, new Vector3(0f, 0.3f, -0.7f));
                Part(at, _post, _wood, new Vector3(0f, 0.3f, 0.7f));
                // The rail reaches 0.8 each way and the posts' outer faces 0.76, so it sticks out
                // 0.04 at both ends.
                Part(at, _rail, _wood, new Vector3(0f, 0.42f, 0f));
                break;
        }

        return piece;
    }

    private static void Part(Transform parent, Mesh mesh, Material material, Vector3 localPosition)
    {
        var renderer = MapShapes.Child(parent, mesh.Name, localPosition).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.IsStatic = true;
    }
}
