/*
 * Builds the skin figures out of boxes and joints and wires the components that animate them. The
 * two public builders differ only in name, shirt colour and hat; the private Build does the work.
 * The parts come first, then the animator with its controller, then the components that take the
 * feet, the mouth and the vacuums. The names and nesting of the body, arms and legs are a contract
 * with CharacterClips, which finds them by paths such as Body/ArmL.
 */
using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Particles;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Player.Animations;
using Brindlewick.Saltmere.Player.Appearance;
using static Brindlewick.Saltmere.Player.Templates.CharacterSkinLayout;

namespace Brindlewick.Saltmere.Player.Templates;

/// <summary>
/// The skins, each a figure of primitives readable at a glance: a body, a head, two arms and two legs that the
/// clips swing, the two vacuum models on the right hand, and a puff of dust for mounting and leaving vehicles.
/// </summary>
public static class PlayerSkinTemplates
{
    public const string Villager = "Skins/Villager";
    public const string Fisher = "Skins/Fisher";

    public static GameObject BuildVillager() => Build("Skin_Villager", PlayerPalette.Shirt, hat: null);

    public static GameObject BuildFisher() => Build("Skin_Fisher", PlayerPalette.FisherCoat, hat: PlayerPalette.FisherHat);

    private static GameObject Build(string name, Color shirt, Color? hat)
    {
        var root = new GameObject(name);
        // The body spans 0.70 to 1.26 in height and the head above it 1.28 to 1.60, which matches
        // the height of the character's capsule.
        var body = Shapes.Solid(root.Transform, "Body", MeshFactory.Box(new Vector3(0.5f, 0.56f, 0.3f)), shirt, new Vector3(0f, BodyHeight, 0f));
        var head = Shapes.Solid(body.Transform, "Head", MeshFactory.Box(new Vector3(0.34f, 0.32f, 0.32f)), PlayerPalette.Skin, new Vector3(0f, 0.46f, 0f));
        // A hat takes the place of the hair by colouring the same box; only a figure with a hat
        // also gets a brim.
        Shapes.Solid(head.Transform, "Hair", MeshFactory.Box(new Vector3(0.36f, 0.08f, 0.34f)), hat ?? PlayerPalette.Hair, new Vector3(0f, 0.18f, 0f));
        if (hat is { } brim) Shapes.Solid(head.Transform, "Brim", MeshFactory.Box(new Vector3(0.5f, 0.04f, 0.5f)), brim, new Vector3(0f, 0.14f, 0.04f));
        // The head's front face is at 0.16, so the eyes stand out 0.015 in front of it instead of
        // being buried inside.
        Shapes.Solid(head.Transform, "Eyes", MeshFactory.Box(new Vector3(0.22f, 0.05f, 0.02f)), PlayerPalette.Trousers, new Vector3(0f, 0.03f, 0.165f));

        Limb(body.Transform, "ArmL", new Vector3(-0.33f, 0.24f, 0f), ArmLength, 0.14f, shirt);
        var armR = Limb(body.Transform, "ArmR", new Vector3(0.33f, 0.24f, 0f), ArmLength, 0.14f, shirt);
        // The legs hang from the root, not the body, so the body's bob and lean don't lift or tilt
        // them. The arms are children of the body and follow it.
        var legL = Limb(root.Transform, "LegL", new Vector3(-0.13f, HipHeight, 0f), LegLength, 0.18f, PlayerPalette.Trousers);
        var legR = Limb(root.Transform, "LegR", new Vector3(0.13f, HipHeight, 0f), LegLength, 0.18f, PlayerPalette.Trousers);
        // The foot joints sit at the lower end of the legs, 0.68 - 0.66 = 0.02 above the ground,
        // and move with the swing.
        var footL = Shapes.Joint(legL, "FootL", new Vector3(0f, -LegLength, 0.04f)).Transform;
        var footR = Shapes.Joint(legR, "FootR", new Vector3(0f, -LegLength, 0.04f)).Transform;

        var hand = Shapes.Joint(armR, "Hand", new Vector3(0f, -ArmLength, 0f)).Transform;
        var regular = Vacuum(hand, "VacuumRegular", PlayerPalette.Accent);
        var super = Vacuum(hand, "VacuumSuper", PlayerPalette.SuperAccent);
        var mouth = Shapes.Joint(hand, "VacuumSource", new Vector3(0f, -0.1f, 0.5f)).Transform;

        var animator = root.AddComponent<Animator>();
        animator.Controller = CharacterAnimatorControllerFactory.Create(name);
        var animations = root.AddComponent<CharacterAnimations>();
        animations.Configure(animator, footL, footR);
        var skin = root.AddComponent<PlayerCharacterSkin>();
        skin.Configure(animations, mouth, Puff(root.Transform), regular, super);
        // AddChoppingTool needs the hand joint and adds its own component to the root, so the tool
        // is passed to the skin separately, after Configure.
        skin.SetChoppingTool(CharacterToolsBuilder.AddChoppingTool(root, hand));
        return root;
    }

    // A limb hangs from its joint at the top, so turning the joint swings it.
    private static Transform Limb(Transform parent, string name, Vector3 joint, float length, float thickness, Color color)
    {
        var limb = Shapes.Joint(parent, name, joint);
        // The box is centred half its length below the joint, so its top meets the pivot and the
        // limb turns about the shoulder or hip.
        Shapes.Solid(limb.Transform, "Mesh", MeshFactory.Box(new Vector3(thickness, length, thickness)), color, new Vector3(0f, -length * 0.5f, 0f));
        return limb.Transform;
    }

    private static GameObject Vacuum(Transform hand, string name, Color color)
    {
        var vacuum = Shapes.Joint(hand, name, Vector3.Zero);
        var tube = Shapes.Solid(vacuum.Transform, "Tube", MeshFactory.Cylinder(0.06f, 0.5f, 6), PlayerPalette.Metal, new Vector3(0f, -0.05f, 0.25f));
        // Lays the upright cylinder along the forward axis. Being 0.5 long and centred at 0.25, it
        // runs from the hand to 0.5 ahead, where the VacuumSource joint sits.
        tube.Transform.LocalRotation = QuaternionEx.Euler(90f, 0f, 0f);
        Shapes.Solid(vacuum.Transform, "Nozzle", MeshFactory.Cone(0.14f, 0.2f, 6), color, new Vector3(0f, -0.05f, 0.52f))
            .Transform.LocalRotation = QuaternionEx.Euler(-90f, 0f, 0f);
        // Both vacuum models occupy the same place on the hand, so they start hidden and only the
        // one in use should be shown.
        vacuum.SetActive(false);
        return vacuum;
    }

    private static ParticleSystem Puff(Transform root)
    {
        var puff = Shapes.Joint(root, "Puff", new Vector3(0f, 0.2f, 0f)).AddComponent<ParticleSystem>();
        DustPuff.Configure(puff, count: 14, speed: 2.2f, size: 0.35f);
        return puff;
    }
}
