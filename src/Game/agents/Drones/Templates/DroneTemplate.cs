/*
 * Assembles the drone's object in code: settings and behaviour tree come from the content pack,
 * components go on the root, and the visible shapes hang under a "Body" joint. Build wires the
 * components to one another, Body makes the hull and rotors, and AddStates adds the crate and beam
 * that the decision maker shows. Object names matter here, because the clips find the parts they
 * pose by path.
 */
using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.BehaviourTrees;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Navigation;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Ai.Drones.Data;
using Brindlewick.Saltmere.Ai.Tasks;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Player.Templates;

namespace Brindlewick.Saltmere.Ai.Drones.Templates;

/// <summary>
/// The drone: a small yellow hull on four spinning rotors hovering over its root, run by the drone tree of the
/// content; a crate hangs under it on the way home and a beam reaches down while it harvests.
/// </summary>
public static class DroneTemplate
{
    public const string TreeFile = "behaviour-trees/drone.json";
    public const string SettingsFile = AgentsContent.DroneTemplate;

    private static readonly Color Hull = new(0.949f, 0.647f, 0.255f);
    private static readonly Color Dark = new(0.216f, 0.278f, 0.310f);
    private static readonly Color Crate = new(0.475f, 0.333f, 0.282f);
    private static readonly Color Beam = new(0.553f, 0.937f, 0.780f);

    public static GameObject Build(ContentPack content)
    {
        var settings = content.Get<DroneTemplateData>(SettingsFile);
        var root = new GameObject("Drone");
        var brains = root.AddComponent<BehaviourTree>();
        brains.Asset = content.Get<BehaviourTreeAsset>(TreeFile);
        var drone = root.AddComponent<Drone>();
        drone.PreferredReserveKindDistance = settings.PreferredReserveKindDistance;
        var agent = root.AddComponent<NavMeshAgent>();
        agent.Speed = settings.Speed;
        var navAgent = root.AddComponent<DroneNavAgent>();
        // DroneNavAgent resolves the type name in its Awake and does nothing without an agent, so
        // both are handed over here.
        navAgent.Agent = agent;
        navAgent.AgentTypeName = settings.AgentTypeName;
        var collider = root.AddComponent<SphereCollider>();
        // Centred on the hovering hull rather than the root: with a hover height of 2.4 and a
        // radius of 0.5, the sphere spans heights 1.9 to 2.9.
        collider.Center = new Vector3(0f, DroneClips.HoverHeight, 0f);
        collider.Radius = 0.5f;
        collider.IsTrigger = true;
        root.AddComponent<DroneHarvestableStorage>();

        // The hull joint is built first because the unload particles, the harvest particles and
        // the state objects are all attached to it.
        var body = Body(root.Transform);
        drone.ReserveParticlesParent = body;
        var animator = root.AddComponent<Animator>();
        animator.Controller = DroneAnimatorControllerFactory.Create();
        root.AddComponent<DroneAnimations>().Animator = animator;
        var feedback = root.AddComponent<DroneHarvestFeedback>();
        feedback.ParticlesTarget = body;
        drone.HarvestFeedback = feedback;

        var decisions = root.AddComponent<DroneDecisionMaker>();
        decisions.Brains = brains;
        AddStates(body, decisions, content);
        return root;
    }

    /// <summary>
    /// Builds the hull and rotors around a joint at hover height. The names "Body" and "Rotor0" to
    /// "Rotor3" have to match the paths in DroneClips, or the poses skip those parts.
    /// </summary>
    private static Transform Body(Transform root)
    {
        var body = Shapes.Joint(root, "Body", new Vector3(0f, DroneClips.HoverHeight, 0f)).Transform;
        Shapes.Solid(body, "Hull", MeshFactory.Box(new Vector3(0.8f, 0.34f, 0.95f)), Hull, Vector3.Zero);
        Shapes.Solid(body, "Eye", MeshFactory.Box(new Vector3(0.5f, 0.12f, 0.04f)), Dark, new Vector3(0f, 0.03f, 0.48f));
        for (var i = 0; i < DroneClips.RotorCount; i++)
        {
            // Even indices go left and odd ones right, the first two in front: 0 is (-0.62, 0.2,
            // 0.62) and 3 is (0.62, 0.2, -0.62).
            var corner = new Vector3(i % 2 == 0 ? -0.62f : 0.62f, 0.2f, i < 2 ? 0.62f : -0.62f);
            // The arm sits at 60% of the way to the rotor, so for rotor 0 at (-0.372, 0.12,
            // 0.372).
            Shapes.Solid(body, $"Arm{i}", MeshFactory.Box(new Vector3(0.1f, 0.08f, 0.1f)), Dark, corner * 0.6f);
            // The blade hangs under its own joint so that the clips can spin the joint about the
            // rotor's centre.
            var rotor = Shapes.Joint(body, $"Rotor{i}", corner).Transform;
            Shapes.Solid(rotor, "Blade", MeshFactory.Box(new Vector3(0.6f, 0.03f, 0.1f)), Dark, Vector3.Zero);
        }
        return body;
    }

    /// <summary>
    /// Binds each task id to an object under the body, so the crate and beam follow the hull's bob
    /// and tilt. The ids are looked up by the names in DroneTaskIds.
    /// </summary>
    private static void AddStates(Transform body, DroneDecisionMaker decisions, ContentPack content)
    {
        var crate = Shapes.Joint(body, "LoadState", Vector3.Zero);
        Shapes.Solid(crate.Transform, "Crate", MeshFactory.Box(new Vector3(0.45f)), Crate, new Vector3(0f, -0.45f, 0f));
        decisions.States.Add(new StateBinding { Id = content.Ids.Named<AiActionTaskId>(DroneTaskIds.MoveToSpawn), State = crate });
        var beam = Shapes.Joint(body, "HarvestState", Vector3.Zero);
        Shapes.Solid(beam.Transform, "Beam", MeshFactory.Cone(0.35f, 1.2f, segments: 6), Beam, new Vector3(0f, -1.3f, 0f));
        decisions.States.Add(new StateBinding { Id = content.Ids.Named<AiActionTaskId>(DroneTaskIds.Harvest), State = beam });
    }
}
