using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Ai.Customers.Data;
using Brindlewick.Saltmere.Ui.Templates;
using Quaternion = System.Numerics.Quaternion;

namespace Brindlewick.Saltmere.Ai.Customers.Interactables.Templates;

/// <summary>
/// The attractions content names: a park bench with two seats facing south, where customers read a newspaper, and a
/// carousel whose four places stand around it facing in, where they hold a balloon while it turns with a rider on its
/// first horse. Neither blocks the way: they carry no colliders. Each is built for its row, with the row's ticket and
/// stay, the customers' own in, stay and out clips and a puff as they settle in and get up.
/// </summary>
public static class CustomerAttractionTemplates
{
    public const string Bench = "Attractions/Bench";
    public const string Carousel = "Attractions/Carousel";

    public static readonly IReadOnlyCollection<string> Names = [Bench, Carousel];

    private static readonly Color Wood = new(0.55f, 0.35f, 0.23f, 1f);
    private static readonly Color Iron = new(0.15f, 0.18f, 0.2f, 1f);
    private static readonly Color Canopy = new(0.91f, 0.35f, 0.3f, 1f);
    private static readonly Color Deck = new(1f, 0.96f, 0.88f, 1f);
    private static readonly Color Horse = new(1f, 0.79f, 0.24f, 1f);

    /// <summary>An inactive attraction hierarchy for <paramref name="row"/>; fails for a template name it does not build.</summary>
    public static GameObject Build(CustomerAttractionsData.Attraction row)
    {
        var root = new GameObject(row.Template.Replace('/', '_'));
        root.SetActive(false);
        var (places, item) = row.Template switch
        {
            Bench => (BuildBench(root.Transform), CustomerAttractionParts.Newspaper()),
            Carousel => (BuildCarousel(root), CustomerAttractionParts.BalloonOnString()),
            _ => throw new ArgumentOutOfRangeException(nameof(row), $"No attraction template \"{row.Template}\""),
        };
        var attraction = root.AddComponent<CustomerInteractable>();
        attraction.Configure(row.MapAreaTicket, CustomerAttractionParts.Visit(item),
            row.IdleDurationMin, row.IdleDurationMax, rotateOnDistance: 0.4f);
        attraction.Places.AddRange(places);
        return root;
    }

    private static List<Transform> BuildBench(Transform root)
    {
        MapShapes.Solid(root, "Seat", MeshFactory.Box(new Vector3(1.8f, 0.1f, 0.5f)), Wood, new Vector3(0f, 0.45f, 0f));
        MapShapes.Solid(root, "Back", MeshFactory.Box(new Vector3(1.8f, 0.45f, 0.08f)), Wood, new Vector3(0f, 0.75f, 0.24f));
        foreach (var x in new[] { -0.8f, 0.8f })
            MapShapes.Solid(root, "Leg", MeshFactory.Box(new Vector3(0.08f, 0.45f, 0.45f)), Iron, new Vector3(x, 0.22f, 0f));
        // Seated in front of the bench, looking away from its back.
        return [Place(root, new Vector3(-0.45f, 0f, -0.45f), 180f), Place(root, new Vector3(0.45f, 0f, -0.45f), 180f)];
    }

    private const float DeckTop = 0.2f;
    // Where the canopy's cone begins; a horse's pole reaches up to it.
    private const float HorsePoleTop = 2.2f;

    private static List<Transform> BuildCarousel(GameObject rootObject)
    {
        // The deck and everything on it turn while the carousel works, so none of it is drawn as static ground.
        var root = MapShapes.Child(rootObject.Transform, CustomerAttractionParts.Turntable, Vector3.Zero).Transform;
        MapShapes.Solid(root, "Deck", MeshFactory.Cylinder(1.4f, 0.2f, 12), Deck, new Vector3(0f, 0.1f, 0f), isStatic: false);
        MapShapes.Solid(root, "Pole", MeshFactory.Cylinder(0.12f, 2.4f, 6), Iron, new Vector3(0f, 1.2f, 0f), isStatic: false);
        MapShapes.Solid(root, "Canopy", MeshFactory.Cone(1.6f, 0.8f, 12), Canopy, new Vector3(0f, 2.6f, 0f), isStatic: false);
        var places = new List<Transform>();
        Transform? firstHorse = null;
        for (var i = 0; i < 4; i++)
        {
            var angle = i * MathF.PI / 2f;
            var around = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            // Each horse rides its own pole from the deck to the canopy, so none hangs in the air.
            MapShapes.Solid(root, "HorsePole", MeshFactory.Cylinder(0.04f, HorsePoleTop - DeckTop, 6), Iron,
                around * 0.95f + new Vector3(0f, (DeckTop + HorsePoleTop) / 2f, 0f), isStatic: false);
            var horse = MapShapes.Solid(root, "Horse", MeshFactory.Box(new Vector3(0.25f, 0.4f, 0.6f)), Horse, around * 0.95f + new Vector3(0f, 0.6f, 0f),
                isStatic: false).Transform;
            horse.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);
            firstHorse ??= horse;
            // Standing just off the deck, facing the horse in front; the places stay put while the deck turns.
            places.Add(Place(rootObject.Transform, around * 1.8f, i * 90f + 180f));
        }
        CustomerAttractionParts.TurnWhileWorking(rootObject);
        CustomerAttractionParts.RiderOn(rootObject, MapShapes.Child(firstHorse!, "Saddle", new Vector3(0f, 0.2f, 0f)).Transform);
        return places;
    }

    private static Transform Place(Transform root, Vector3 at, float yawDegrees)
    {
        var place = MapShapes.Child(root, "Place", at).Transform;
        place.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        return place;
    }
}
