/*
 * Fills a scene with a repeatable load for timing: a chequered ground, static props, moving
 * walkers, particles, then the camera, sun and HUD that complete the view. Build runs the steps in
 * order and passes one seeded random generator through the trees, boulders and walkers, so their
 * layout depends on the order of the draws. Part creates each mesh object, and meshes and
 * materials are shared between objects instead of being made for each one. After building, only
 * the walkers' own component moves them.
 */
using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Particles;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Scenes;
using Saltmere.Desktop.TestScene;

namespace Saltmere.Desktop.Bench;

/// <summary>
/// The window benchmark's stand-in for a full map: 8 × 8 tiles with 3,000 static props (trees of a trunk and a
/// crown, rocks and crates), 65 walkers of six parts, four particle systems of about a hundred live particles and
/// the test HUD, seen whole by one camera at the gameplay angle.
/// </summary>
internal static class SyntheticMapBuilder
{
    private const int TilesPerSide = 8;
    private const float TileSize = 6f;
    /// <summary>
    /// Each tree is two objects, so 1,000 trees and 1,000 boulders make the 3,000 props; the 64
    /// ground slabs come on top of that.
    /// </summary>
    private const int Trees = 1000;
    private const int Boulders = 1000;
    private const int Walkers = 65;

    public static void Build(Scene scene)
    {
        // The fixed seed repeats the layout from run to run. An added, removed or reordered draw
        // shifts everything placed after it, which makes timings harder to compare.
        var random = new Random(26);
        var side = TilesPerSide * TileSize;
        var grass = new[] { new Material(new Color(0.48f, 0.79f, 0.31f)), new Material(new Color(0.45f, 0.75f, 0.29f)) };
        var slab = MeshFactory.Box(new Vector3(TileSize, 0.4f, TileSize), withBottom: false);
        // Slab centres run from 3 to 45 on a map 48 units wide. Sinking a slab 0.4 thick by 0.2
        // puts its top at height 0, where the props and walkers stand. An even x + z takes the
        // first green, an odd one the second.
        for (var x = 0; x < TilesPerSide; x++)
            for (var z = 0; z < TilesPerSide; z++)
                Part(scene, null, slab, grass[(x + z) % 2], new Vector3((x + 0.5f) * TileSize, -0.2f, (z + 0.5f) * TileSize), isStatic: true);

        var trunk = MeshFactory.Cylinder(0.15f, 1f, withBottom: false);
        var crown = MeshFactory.Cone(0.7f, 1.6f, withBottom: false);
        var bark = new Material(new Color(0.45f, 0.3f, 0.18f));
        var leaves = new[] { new Material(new Color(0.2f, 0.55f, 0.25f)), new Material(new Color(0.28f, 0.6f, 0.2f)) };
        for (var i = 0; i < Trees; i++)
        {
            var at = new Vector3(random.NextSingle() * side, 0f, random.NextSingle() * side);
            Part(scene, null, trunk, bark, at + new Vector3(0f, 0.5f, 0f), isStatic: true);
            // The offsets stack the two parts: a trunk 1 high centred at 0.5 ends at 1, and a
            // crown 1.6 high centred at 1.8 begins there.
            Part(scene, null, crown, leaves[i % 2], at + new Vector3(0f, 1.8f, 0f), isStatic: true);
        }
        var block = MeshFactory.Box(Vector3.One, withBottom: false);
        var stone = new Material(new Color(0.6f, 0.6f, 0.58f));
        var crate = new Material(new Color(0.7f, 0.5f, 0.3f));
        for (var i = 0; i < Boulders; i++)
        {
            // Sizes run from 0.3 to just under 0.7. The unit cube is scaled by the size and raised
            // by half of it, so a boulder of 0.5 sits at height 0.25 with its underside on the
            // ground.
            var size = 0.3f + random.NextSingle() * 0.4f;
            var go = Part(scene, null, block, i % 2 == 0 ? stone : crate, new Vector3(random.NextSingle() * side, size * 0.5f, random.NextSingle() * side), isStatic: true);
            go.Transform.LocalScale = new Vector3(size);
        }

        AddWalkers(scene, random, side);
        AddParticles(scene, side);

        var camera = scene.CreateGameObject("Camera");
        camera.Transform.Rotation = QuaternionEx.Euler(50f, 0f, 0f);
        // The rotation has to be set first, because Forward follows from it. Backing 95 units away
        // from the map's centre at a 50 degree pitch puts the camera about 73 up and 61 back; the
        // farthest ground corner is then about 115 away, well within the far plane.
        camera.Transform.Position = new Vector3(side * 0.5f, 0f, side * 0.5f) - camera.Transform.Forward * 95f;
        var view = camera.AddComponent<Camera>();
        view.FieldOfView = 35f;
        view.FarClipPlane = 300f;
        scene.CreateGameObject("Sun").AddComponent<DirectionalLight>().Transform.Rotation = QuaternionEx.Euler(50f, -30f, 0f);
        new TestHudBuilder(scene).Build(view, scene.CreateGameObject("HUD target").Transform);
    }

    private static void AddWalkers(Scene scene, Random random, float side)
    {
        // All walkers share these three meshes and four materials. Their 65 × 6 = 390 parts are
        // not static, since each follows a root that moves every frame.
        var body = MeshFactory.Box(new Vector3(0.5f, 0.6f, 0.3f));
        var limb = MeshFactory.Box(new Vector3(0.14f, 0.5f, 0.14f));
        var head = MeshFactory.Sphere(0.2f);
        var skin = new Material(new Color(0.95f, 0.78f, 0.62f));
        var shirts = new[] { new Material(new Color(0.9f, 0.3f, 0.3f)), new Material(new Color(0.3f, 0.5f, 0.9f)), new Material(new Color(0.95f, 0.8f, 0.3f)) };
        for (var i = 0; i < Walkers; i++)
        {
            var root = scene.CreateGameObject($"Walker {i}");
            root.Transform.Position = new Vector3(random.NextSingle() * side, 0f, random.NextSingle() * side);
            var walker = root.AddComponent<CircleWalker>();
            // The phase is added to an angle in radians, so neighbours in the sequence walk one
            // radian apart instead of in step.
            walker.Phase = i;
            var shirt = shirts[i % shirts.Length];
            // Offsets are relative to the root, which stands on the ground: legs span heights 0 to
            // 0.5 and the body 0.55 to 1.15. Arms take the skin material and legs the shirt's.
            Part(scene, root, body, shirt, new Vector3(0f, 0.85f, 0f), isStatic: false);
            Part(scene, root, head, skin, new Vector3(0f, 1.35f, 0f), isStatic: false);
            Part(scene, root, limb, skin, new Vector3(-0.33f, 0.85f, 0f), isStatic: false);
            Part(scene, root, limb, skin, new Vector3(0.33f, 0.85f, 0f), isStatic: false);
            Part(scene, root, limb, shirt, new Vector3(-0.12f, 0.25f, 0f), isStatic: false);
            Part(scene, root, limb, shirt, new Vector3(0.12f, 0.25f, 0f), isStatic: false);
        }
    }

    private static void AddParticles(Scene scene, float side)
    {
        for (var i = 0; i < 4; i++)
        {
            var go = scene.CreateGameObject($"Sparks {i}");
            // The remainder picks the column and the integer division the row, so the four systems
            // stand at the quarter points: (12, 12), (36, 12), (12, 36) and (36, 36).
            go.Transform.Position = new Vector3(side * (0.25f + 0.5f * (i % 2)), 0.5f, side * (0.25f + 0.5f * (i / 2)));
            var system = go.AddComponent<ParticleSystem>();
            system.RateOverTime = 100f;
            system.StartLifetime = 1f;
            system.StartSpeed = 3f;
            system.StartSize = 0.2f;
            // About a hundred live at a time; a long frame lets a few more through at once, and growing past the
            // room the first second made would allocate in a timed frame.
            system.MaxParticles = 128;
            system.RenderMode = i % 2 == 0 ? ParticleRenderMode.Cube : ParticleRenderMode.Billboard;
        }
    }

    private static GameObject Part(Scene scene, GameObject? parent, Mesh mesh, Material material, Vector3 position, bool isStatic)
    {
        var go = scene.CreateGameObject(mesh.Name);
        if (parent is not null) go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        // Set after parenting, so the position is relative to the parent where there is one and a
        // world position otherwise.
        go.Transform.LocalPosition = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.IsStatic = isStatic;
        return go;
    }

    /// <summary>Walks a small circle, so the walkers' parts move every frame as customers' do.</summary>
    private sealed class CircleWalker : Behaviour
    {
        public float Phase { get; set; }

        protected override void Update()
        {
            var t = Context.Time.Time + Phase;
            // The direction turns one radian a second at a speed of 1.5, which gives a circle of
            // radius 1.5 walked in about 6.3 s. The starting point lies on that circle and is not
            // its centre. The length is constant and never zero, so the rotation below has a
            // direction to face.
            var velocity = new Vector3(MathF.Cos(t), 0f, MathF.Sin(t)) * 1.5f;
            Transform.Position += velocity * Context.Time.DeltaTime;
            Transform.Rotation = QuaternionEx.LookRotation(velocity, Vector3.UnitY);
        }
    }
}
