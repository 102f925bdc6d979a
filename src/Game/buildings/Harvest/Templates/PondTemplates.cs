/*
 * Assembles the object trees for a pond and a wider fish school from one shared routine. Build
 * lays down the trigger box and the two discs, has Fish make one swimmer per count in the row,
 * then hands the swimmers, the sound and the splash to the vacuuming view, and that view to the
 * vacuumable. Fish gives each swimmer its own looping spline and takes its mesh from FishBody,
 * which also supplies the single copy used for suction.
 */
using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Splines;
using Brindlewick.Saltmere.Interactables.Data;
using Brindlewick.Saltmere.Interactables.Fishes;
using Brindlewick.Saltmere.Player.Templates;
using Brindlewick.Saltmere.Sounds;
using static Brindlewick.Saltmere.Interactables.Templates.HarvestPalette;

namespace Brindlewick.Saltmere.Interactables.Templates;

/// <summary>
/// A pond with a school: a disc of water whose trigger the vacuums find, and fish that swim rings of their own,
/// each ring a little wider, alternating the two fish colours; and the wider school of open water, tuned alike.
/// </summary>
public static class PondTemplates
{
    public const string Pond = "Water/Pond";
    public const string FishSchool = "Water/School";

    public static GameObject BuildPond(HarvestData data) => Build("Pond", 1.5f, data.FishSchool(Pond), data);

    /// <summary>
    /// Reads the row under the Pond key, so a change to that row retunes both builders; only the
    /// name and the 2.6 radius differ.
    /// </summary>
    public static GameObject BuildFishSchool(HarvestData data) => Build("FishSchool", 2.6f, data.FishSchool(Pond), data);

    private static GameObject Build(string name, float radius, FishSchoolRow row, HarvestData data)
    {
        var root = new GameObject(name);
        var volume = root.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = new Vector3(0f, 0.3f, 0f);
        volume.Size = new Vector3(radius * 2f, 0.6f, radius * 2f);
        Shapes.Solid(root.Transform, "Shore", MeshFactory.Cylinder(radius + 0.25f, 0.04f, 10), Foam, new Vector3(0f, 0.02f, 0f)).IsStatic = true;
        Shapes.Solid(root.Transform, "Water", MeshFactory.Cylinder(radius, 0.06f, 10), Water, new Vector3(0f, 0.04f, 0f)).IsStatic = true;

        var fish = new List<FishView>();
        // The ring grows from just over 0.35 of the radius to 0.9 for the last fish, which keeps
        // paths inside the water. With radius 1.5 and three fish the rings are 0.8, 1.075 and
        // 1.35. A count of zero skips the loop, so nothing is divided by it.
        for (var i = 0; i < row.FishCount; i++) fish.Add(Fish(root.Transform, i, radius * (0.35f + 0.55f * (i + 1) / row.FishCount), row));

        var sound = Shapes.Joint(root.Transform, "DetachSound", Vector3.Zero).AddComponent<Sound>();
        sound.SoundId = data.FishDetachSound;
        var view = root.AddComponent<FishesVacuumingView>();
        // The suction copy stays inactive and unparented here, unlike the swimming bodies. Without
        // a detach sound id the view receives null rather than a Sound that has no id.
        view.Configure(fish, FishBody("SuctionedFish", FishWarm), data.FishDetachSound is null ? null : sound,
            HarvestEffects.Burst("Splash", Foam, 10, 2.5f, 0.14f));
        var school = root.AddComponent<FishesVacuumable>();
        school.Configure(row.ReserveKind!, row.ReserveAmountPerHp, row.InitialHp, row.AfterVacuumHpRecoveryDelay, row.HpFullRecoverySeconds, view);
        // The tree is returned inactive, so whoever uses it has to activate it.
        root.SetActive(false);
        return root;
    }

    private static FishView Fish(Transform pond, int index, float ringRadius, FishSchoolRow row)
    {
        var path = Shapes.Joint(pond, $"Path{index}", new Vector3(0f, 0.12f, 0f)).AddComponent<SplinePath>();
        // Each fish starts a quarter turn after the previous one; the fifth is back at 0 degrees,
        // but on a wider ring.
        var start = index * 90f;
        // Eight points 45 degrees apart, the last at 315 degrees past the start; closing the path
        // joins it to the first, so the looping follower meets no gap.
        path.SetPoints(Enumerable.Range(0, 8).Select(k =>
        {
            var angle = (start + k * 45f) * MathF.PI / 180f;
            return new Vector3(MathF.Cos(angle) * ringRadius, 0f, MathF.Sin(angle) * ringRadius);
        }), closed: true);

        var fish = Shapes.Joint(pond, $"Fish{index}", Vector3.Zero);
        var body = FishBody("Body", index % 2 == 0 ? FishWarm : FishCool);
        body.Transform.SetParent(fish.Transform, worldPositionStays: false);
        body.SetActive(true);
        var follower = fish.AddComponent<SplineFollower>();
        follower.Path = path;
        follower.Speed = row.FishSpeed;
        follower.WrapMode = SplineWrapMode.Loop;
        follower.PlayOnStart = true;
        var view = fish.AddComponent<FishView>();
        view.Configure(follower, null, body.Transform, row.VacuumingSlowDownMultiplier);
        fish.AddComponent<FishCulling>().Configure(body.GetComponent<MeshRenderer>()!, follower);
        return view;
    }

    private static GameObject FishBody(string name, Color color)
    {
        var body = new GameObject(name);
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshFactory.Box(new Vector3(0.14f, 0.12f, 0.34f));
        renderer.Material = new Material(color);
        // The body reaches back to -0.17 and the tail spans -0.26 to -0.14, so the two overlap and
        // show no gap.
        Shapes.Solid(body.Transform, "Tail", MeshFactory.Box(new Vector3(0.04f, 0.14f, 0.12f)), color, new Vector3(0f, 0f, -0.2f));
        body.SetActive(false);
        return body;
    }
}
