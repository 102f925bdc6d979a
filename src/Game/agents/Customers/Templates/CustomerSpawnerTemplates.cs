using Brindlewick.Saltmere.Buildings;
using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Splines;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Player.Templates;

namespace Brindlewick.Saltmere.Ai.Customers.Templates;

/// <summary>
/// A customer spawner: a stop sign on its cell and two buses (the regular one and the rewarded extra one) that
/// come along a road from the west, stop beside the sign to let passengers out, and drive off to the east; over
/// the stop, the spawner's controls.
/// </summary>
public static class CustomerSpawnerTemplates
{
    private const float RoadHalfLength = 30f;
    // The stop, by the sign in the tile's east half: the bus halts there and its passengers step off beside it.
    private const float StopX = 1.7f;
    private const float BusSpeed = 6f;
    private const int Skins = 6;
    private const int PassengersPerSkin = 4;

    public static CustomerGeneratorSpawner Build(ContentPack content, CustomerId customer, CustomerId extraCustomer)
    {
        var root = new GameObject("CustomerSpawner");
        var provider = root.AddComponent<BuildingModelProvider>();
        provider.BuildingKind = content.Ids.Named<BuildingKind>("CustomerSpawner");
        var sign = Shapes.Solid(root.Transform, "Sign", MeshFactory.Cylinder(0.08f, 2f, 6), CustomerPalette.Wheel, new Vector3(2.2f, 1f, -1.8f));
        Shapes.Solid(sign.Transform, "Plate", MeshFactory.Box(new Vector3(0.7f, 0.5f, 0.06f)), CustomerPalette.Bus, new Vector3(0f, 0.9f, 0f));
        sign.GameObject.MarkRenderersStatic();
        var regular = Bus(root.Transform, "Bus", CustomerPalette.Bus);
        var extra = Bus(root.Transform, "ExtraBus", CustomerPalette.Boat);
        var spawner = root.AddComponent<CustomerGeneratorSpawner>();
        spawner.Configure(provider, regular, extra, customer, extraCustomer, maxDelayBeforeCustomers: 1f, maxDelayBeforeExtraCustomers: 1f);
        CustomerSpawnerControlsTemplate.Build(spawner, provider, content.Get<Ai.Ui.CustomerSpawnerControlsData>());
        return spawner;
    }

    // The bus rides a straight road along the cell's south edge; its second point is the stop, at the sign.
    private static CustomerGeneratorTransport Bus(Transform parent, string name, Color color)
    {
        var roadRoot = Shapes.Joint(parent, name + "Road", Vector3.Zero);
        var path = roadRoot.AddComponent<SplinePath>();
        path.SetPoints([new Vector3(-RoadHalfLength, 0f, -2.6f), new Vector3(StopX, 0f, -2.6f), new Vector3(RoadHalfLength, 0f, -2.6f)], kind: SplineKind.Linear);
        var bus = Shapes.Joint(roadRoot.Transform, name, Vector3.Zero);
        var follower = bus.AddComponent<SplineFollower>();
        follower.Path = path;
        follower.Speed = BusSpeed;
        var transport = bus.AddComponent<CustomerGeneratorTransport>();
        transport.Configure(follower, customersSpawnPoint: 1);
        for (var i = 0; i < Skins; i++) transport.Skins.Add(Skin(bus.Transform, $"Skin{i}", color, i));
        foreach (var x in new[] { -1.2f, 0f, 1.2f })
            transport.SpawnPoints.Add(Shapes.Joint(parent, $"{name}Drop{x}", new Vector3(StopX + x, 0f, -1.2f)).Transform);
        var effects = bus.AddComponent<CustomerGeneratorTransportVisualEffects>();
        effects.Spawn = CustomerEffectTemplates.Puff(name + "SpawnPuff", 3, size: 0.8f);
        effects.Despawn = CustomerEffectTemplates.Puff(name + "DespawnPuff", 4, size: 0.8f);
        return transport;
    }

    // Higher levels get a longer bus with more passengers at the windows.
    private static CustomerGeneratorTransportSkin Skin(Transform bus, string name, Color color, int level)
    {
        var root = Shapes.Joint(bus, name, Vector3.Zero);
        var length = 3f + 0.3f * level;
        Shapes.Solid(root.Transform, "Body", MeshFactory.Box(new Vector3(length, 1.4f, 1.6f)), color, new Vector3(0f, 1.1f, 0f));
        Shapes.Solid(root.Transform, "Roof", MeshFactory.Box(new Vector3(length + 0.1f, 0.15f, 1.7f)), CustomerPalette.Bubble, new Vector3(0f, 1.85f, 0f));
        foreach (var x in new[] { -length * 0.35f, length * 0.35f })
        {
            Shapes.Solid(root.Transform, "Wheel", MeshFactory.Cylinder(0.35f, 1.7f, 8), CustomerPalette.Wheel, new Vector3(x, 0.35f, 0f))
                .Transform.LocalRotation = QuaternionEx.Euler(90f, 0f, 0f);
        }
        var skin = root.AddComponent<CustomerGeneratorTransportSkin>();
        for (var i = 0; i < PassengersPerSkin; i++)
        {
            var head = Shapes.Solid(root.Transform, $"Passenger{i}", MeshFactory.Box(new Vector3(0.3f)), CustomerPalette.Skin,
                new Vector3(-length * 0.3f + i * length * 0.2f, 1.55f, 0.8f));
            skin.Characters.Add(head.GameObject);
        }
        return skin;
    }
}
