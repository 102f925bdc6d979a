/*
 * Assembles a complete customer object that can serve as a template. Build adds the components to
 * one root, and Figure supplies the body, animator and hand that the animations, culling and skin
 * refer to. The popup comes after the figure because its culling watches the figure's renderers,
 * and AddStates comes last because the state objects need the customer and the popup.
 * DecisionMaker then links the behaviour tree's task ids to those state objects.
 */
using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.BehaviourTrees;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Navigation;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Ai.Tasks;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Player.Templates;
using Brindlewick.Saltmere.Utils.RenderersVisibility;

namespace Brindlewick.Saltmere.Ai.Customers.Templates;

/// <summary>One customer template: the figure, its agent, animations, effects, tree, decision maker and popup.</summary>
internal static partial class CustomerTemplateBuilder
{
    private const float AgentSpeed = 2.6f;

    public static GameObject Build(string name, Color shirt, BehaviourTreeAsset tree, ContentPack content)
    {
        // A slash separates levels in object paths such as Body/ArmL, so a name like A/B becomes
        // A_B.
        var root = new GameObject(name.Replace('/', '_'));
        var brains = root.AddComponent<BehaviourTree>();
        brains.Asset = tree;
        var customer = root.AddComponent<Customer>();
        var agent = root.AddComponent<NavMeshAgent>();
        agent.Speed = AgentSpeed;
        root.AddComponent<CustomerNavAgent>().Agent = agent;
        var trigger = root.AddComponent<CapsuleCollider>();
        // As a trigger, the capsule reports overlaps without pushing anything.
        trigger.IsTrigger = true;

        var (skin, animator, body, hand) = Figure(root.Transform, shirt);
        customer.Skin = skin;
        var animations = root.AddComponent<CustomerAnimations>();
        animations.Configure(animator, body, hand, hand);
        var products = content.Get<ProductsData>().Bindings;
        // The binding's number is the product's position in the list, so reordering the products
        // renumbers the bindings. Each binding gets an item object of its own.
        for (var i = 0; i < products.Count; i++)
            animations.ConsumeAnimationBindings.Add(new CustomerConsumeProductAnimationBinding(i, products[i].ProductId, Item()));

        var effects = root.AddComponent<CustomerVisualEffects>();
        // Pool ids 1 and 2 belong to customers, and CustomerSpawnerTemplates uses 3 and 4 for
        // buses. A new effect needs an unused number to keep its pool apart.
        effects.Spawn = CustomerEffectTemplates.Puff("CustomerSpawnPuff", 1);
        effects.Despawn = CustomerEffectTemplates.Puff("CustomerDespawnPuff", 2);
        effects.UsedCustomerMaterial = new Material(CustomerPalette.Used);

        var popup = CustomerPopupTemplate.Build(root.Transform);
        // The popup is drawn and animates only while the customer's body is on screen, and catches up when it comes back.
        var visibility = root.AddComponent<RenderersVisibilityTracker>();
        // Collected from the skin alone, so the popup does not count towards the customer's
        // visibility. Inactive parts are included because the list is taken once.
        visibility.Renderers = skin.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        // CustomerPopupTemplate puts this component on the bubble below the popup's root, hence
        // the search in the children.
        popup.GetComponentInChildren<AnimatorCulling>(includeInactive: true)!.RenderersVisibilityTracker = visibility;
        var canvasCulling = popup.GameObject.AddComponent<CanvasCulling>();
        canvasCulling.Canvas = popup.GetComponent<Engine.Ui.Canvas>();
        canvasCulling.RenderersVisibilityTracker = visibility;
        var decisions = root.AddComponent<DecisionMaker>();
        decisions.Brains = brains;
        AddStates(root.Transform, decisions, popup, content);
        return root;
    }

    /// <summary>
    /// The part names and nesting are the paths CustomerClips looks up from the skin, where the
    /// animator sits. Renaming or moving a part would silently stop its animation.
    /// </summary>
    private static (GameObject Skin, Animator Animator, MeshRenderer Body, Transform Hand) Figure(Transform parent, Color shirt)
    {
        var skin = Shapes.Joint(parent, "Skin", Vector3.Zero);
        var body = Shapes.Solid(skin.Transform, "Body", MeshFactory.Box(new Vector3(0.46f, 0.52f, 0.28f)), shirt, new Vector3(0f, CustomerClips.BodyHeight, 0f));
        // Head and arms hang on the body and so follow its bob, while the legs hang on the skin
        // and stay at their height.
        var head = Shapes.Solid(body.Transform, "Head", MeshFactory.Box(new Vector3(0.32f, 0.3f, 0.3f)), CustomerPalette.Skin, new Vector3(0f, 0.43f, 0f));
        Shapes.Solid(head.Transform, "Eyes", MeshFactory.Box(new Vector3(0.2f, 0.05f, 0.02f)), CustomerPalette.Trousers, new Vector3(0f, 0.03f, 0.155f));
        Limb(body.Transform, "ArmL", new Vector3(-0.3f, 0.22f, 0f), shirt);
        var armR = Limb(body.Transform, "ArmR", new Vector3(0.3f, 0.22f, 0f), shirt);
        Limb(skin.Transform, "LegL", new Vector3(-0.12f, 0.7f, 0f), CustomerPalette.Trousers);
        Limb(skin.Transform, "LegR", new Vector3(0.12f, 0.7f, 0f), CustomerPalette.Trousers);
        // Set at the lower end of the 0.45 long arm, so whatever the hand holds moves with the
        // arm.
        var hand = Shapes.Joint(armR, "Hand", new Vector3(0f, -0.45f, 0.05f)).Transform;
        var animator = skin.AddComponent<Animator>();
        animator.Controller = CustomerAnimatorControllerFactory.Create();
        return (skin, animator, body, hand);
    }

    /// <summary>
    /// The joint is the pivot. The mesh hangs half its length, 0.225, below it, so a rotation
    /// swings the limb from shoulder or hip and not around its middle.
    /// </summary>
    private static Transform Limb(Transform parent, string name, Vector3 joint, Color color)
    {
        var limb = Shapes.Joint(parent, name, joint);
        Shapes.Solid(limb.Transform, "Mesh", MeshFactory.Box(new Vector3(0.14f, 0.45f, 0.14f)), color, new Vector3(0f, -0.225f, 0f));
        return limb.Transform;
    }

    // The thing eaten or used, in hand while consuming; a template of its own outside the customer.
    private static GameObject Item()
    {
        var item = new GameObject("ConsumeItem");
        var mesh = item.AddComponent<MeshRenderer>();
        mesh.Mesh = MeshFactory.Box(new Vector3(0.16f));
        mesh.Material = new Material(CustomerPalette.Item);
        return item;
    }

    /// <summary>
    /// Makes one child object per task and binds it by the id looked up from its name. The names
    /// have to match the ids that the behaviour tree's tasks use, or the state would not be shown.
    /// </summary>
    private static void AddStates(Transform root, DecisionMaker decisions, CustomerPopup popup, ContentPack content)
    {
        var ids = content.Ids;
        var intention = Shapes.Joint(root, "ConsumeIntentionState", Vector3.Zero);
        // A separate point at 1.2, between the body's centre and the head's, passed to the
        // intention state as its earn source.
        var earnSource = Shapes.Joint(root, "EarnSource", new Vector3(0f, 1.2f, 0f)).Transform;
        intention.AddComponent<CustomerConsumeIntentionState>().Configure(root.GetComponent<Customer>()!, popup, earnSource);
        decisions.States.Add(new StateBinding { Id = ids.Named<AiActionTaskId>(CustomerTaskIds.ConsumeIntention), State = intention });
        var consume = Shapes.Joint(root, "ConsumeState", Vector3.Zero);
        consume.AddComponent<CustomerConsumeState>().Popup = popup;
        decisions.States.Add(new StateBinding { Id = ids.Named<AiActionTaskId>(CustomerTaskIds.ConsumeProduct), State = consume });
        // Standing and wandering happily are separate tasks, so each gets its own state object,
        // with the same settings and the same popup.
        foreach (var happy in new[] { CustomerTaskIds.IdleHappy, CustomerTaskIds.WanderHappy })
        {
            var state = Shapes.Joint(root, happy + "State", Vector3.Zero);
            state.AddComponent<CustomerHappyState>().Configure(popup, 1.5f, 2.5f);
            decisions.States.Add(new StateBinding { Id = ids.Named<AiActionTaskId>(happy), State = state });
        }
    }
}
