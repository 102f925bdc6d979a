/*
 * Assembles the whole conversion point as an object tree and wires its components to each other.
 * The point component is made first, because the animation presenters, loading pad, load button
 * and progress bar are all handed a reference to it. The machine comes before the presenters,
 * which share its animator. Positions are written as if the point stood in the middle of its tile,
 * and one shift at the end moves all the parts together. The video offer is built from the
 * settings alone and holds no reference to the point.
 */
using System.Globalization;
using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Buildings.ConversionPoints.Data;
using Brindlewick.Saltmere.Buildings.Templates;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Sounds;
using Brindlewick.Saltmere.Sounds.Data;
using Brindlewick.Utils.Data;

namespace Brindlewick.Saltmere.Buildings.ConversionPoints.Templates;

/// <summary>
/// A sawmill-like machine on a plank floor: standing on the loading pad in front of it loads batches, a load button
/// shows while the player is near, a bar above fills with the running batch and the blade spins while it works;
/// beside it a video offer gives a bundle of the source kind.
/// </summary>
public static class ConversionPointTemplate
{
    public const string Name = "Buildings/ConversionPoint";

    // The point keeps to the west half of its tile, whose east half a bus stop may take.
    private static readonly Vector3 TileShift = new(-1.4f, 0f, 0.4f);

    // Around the machine's body and up to its roof, so the character walks round it instead of into it.
    private static readonly Vector3 MachineWallSize = new(2f, 1.7f, 1.2f);

    /// <summary>A conversion point of <paramref name="kind"/> tuned by <paramref name="data"/>; <paramref name="readableName"/>
    /// (the kind's name when none) heads its bar with what it converts.</summary>
    public static GameObject Build(BuildingKind kind, ConversionPointData data, string? readableName = null)
    {
        var root = new GameObject("ConversionPoint");
        root.AddComponent<BuildingModelProvider>().BuildingKind = kind;
        var point = root.AddComponent<ConversionPoint>();
        point.ConversionPointId = data.ConversionPointId;
        point.ConversionDuration = data.ConversionDuration;
        point.SourceReserveKind = data.SourceReserveKind;
        point.SourceReserveAmount = data.SourceReserveAmount;
        point.DestinationReserveKind = data.DestinationReserveKind;
        point.DestinationReserveAmount = data.DestinationReserveAmount;

        // The height of 0.075 is half the floor's thickness, so its top lies at 0.15, the height
        // at which the machine is placed.
        BuildingShapes.Box(root.Transform, "Floor", new Vector3(3.2f, 0.15f, 2.4f), BuildingPalette.Plank, new Vector3(0f, 0.075f, 0.4f)).IsStatic = true;
        var machine = Machine(root.Transform);
        // Beside the machine, not under it: the machine's animations move it, and the wall should stand still.
        BuildingShapes.Wall(root.Transform, MachineWallSize, machine.Transform.LocalPosition with { Y = 0f });
        // A child of the machine, so the anchor follows the machine when the finish squash scales
        // it.
        point.SourceReservesConsumeAnchor = BuildingShapes.Node(machine.Transform, "Hopper", new Vector3(0f, 1.3f, 0f)).Transform;

        var view = root.AddComponent<ConversionPointView>();
        // Hangs under the root instead of the machine, so the squash does not move it.
        view.PsRoot = BuildingShapes.Node(root.Transform, "EarnRoot", new Vector3(0f, 1.5f, 0f)).Transform;
        var sound = root.AddComponent<Sound>();
        sound.SoundId = data.LoadSound;
        view.LoadSound = sound;
        point.View = view;

        // The null-forgiving mark relies on Machine() having added the Animator to the object it
        // returns.
        var presenterAnimator = machine.GetComponent<Animator>()!;
        AddPresenter<ConversionPointWorkingStateAnimationPresenter>(root, point, presenterAnimator);
        AddPresenter<ConversionPointProgressAnimationPresenter>(root, point, presenterAnimator);
        AddPresenter<ConversionPointFinishWorkLoopAnimationPresenter>(root, point, presenterAnimator);

        Pad(root.Transform, point);
        var button = root.AddComponent<ConversionPointLoadButtonLifecycle>();
        button.ConversionPoint = point;
        // A zone of its own, wider than the loading pad's 1.4 and nearer to the machine (z -0.4
        // against -1.2), so nearness to the point and standing on the pad are detected separately.
        button.PlayerEnterTrigger = BuildingShapes.PlayerTrigger(root.Transform, "LoadButtonTrigger", new Vector3(2.6f, 2f, 2.6f));
        button.PlayerEnterTrigger.Transform.LocalPosition = new Vector3(0f, 0f, -0.4f);
        // The caption is fixed here once; without a destination kind it is only " to come".
        Bar(root.Transform, point, Heading(readableName ?? kind.Name, data), data.DestinationReserveKind?.Name + " to come");
        // Both conditions are needed: a kind with amount 0, or an amount without a kind, builds no
        // offer objects at all.
        if (data.RewardedReserveKind is not null && data.RewardedReserveAmount > 0) Offer(root.Transform, data);
        // Must stay last: it moves the root's direct children, and deeper nodes follow their
        // parents. The machine goes from (0, 0.15, 0.8) to (-1.4, 0.15, 1.2), and its wall shifts
        // equally, so the two stay aligned. A child added to the root after this loop would stand
        // 1.4 off to the side. The root itself keeps its position.
        foreach (var part in root.Transform.Children) part.LocalPosition += TileShift;
        return root;
    }

    /// <summary>
    /// Builds the body, roof, posts and blade under one node that also carries the Animator, so the
    /// squash scales them together and leaves the floor and wall alone.
    /// </summary>
    private static GameObject Machine(Transform parent)
    {
        var machine = BuildingShapes.Node(parent, "Machine", new Vector3(0f, 0.15f, 0.8f));
        BuildingShapes.Box(machine.Transform, "Body", new Vector3(2f, 1f, 1.2f), BuildingPalette.Rock, new Vector3(0f, 0.5f, 0f));
        BuildingShapes.Box(machine.Transform, "Roof", new Vector3(2.3f, 0.15f, 1.5f), BuildingPalette.RoofBlue, new Vector3(0f, 1.6f, 0f));
        BuildingShapes.Box(machine.Transform, "Post", new Vector3(0.15f, 0.6f, 0.15f), BuildingPalette.Wood, new Vector3(-1f, 1.25f, 0f));
        BuildingShapes.Box(machine.Transform, "Post", new Vector3(0.15f, 0.6f, 0.15f), BuildingPalette.Wood, new Vector3(1f, 1.25f, 0f));
        // The node's name is the shared constant the working clip searches for; under another name
        // the blade would stand still. At z -0.62 it sits just in front of the body, whose front
        // face is at -0.6.
        var blade = BuildingShapes.Node(machine.Transform, ConversionPointAnimations.Blade, new Vector3(0f, 1.1f, -0.62f));
        // The disc is tipped a quarter turn about X on its own child node. The working clip
        // overwrites the blade node's rotation, so a tilt set there would be lost.
        BuildingShapes.Solid(blade.Transform, "Disc", MeshFactory.Cylinder(0.45f, 0.06f, segments: 10), BuildingPalette.Greyed, Vector3.Zero)
            .Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, MathF.PI / 2f, 0f);
        machine.AddComponent<Animator>().Controller = ConversionPointAnimations.Machine();
        return machine;
    }

    /// <summary>
    /// Creates one presenter on the root and gives it the point to watch and the animator to drive.
    /// The type constraint guarantees that both properties exist on each presenter.
    /// </summary>
    private static void AddPresenter<T>(GameObject root, ConversionPoint point, Animator animator) where T : ConversionPointAnimationPresenterBase, new()
    {
        var presenter = root.AddComponent<T>();
        presenter.ConversionPoint = point;
        presenter.Animator = animator;
    }

    /// <summary>
    /// The visible disc and the consumer both belong to the trigger's object, so moving the trigger
    /// moves the whole pad. The disc's height of 0.2 keeps it above the floor's top at 0.15.
    /// </summary>
    private static void Pad(Transform parent, ConversionPoint point)
    {
        var trigger = BuildingShapes.PlayerTrigger(parent, "LoadPad", new Vector3(1.4f, 2f, 1.4f));
        trigger.Transform.LocalPosition = new Vector3(0f, 0f, -1.2f);
        var pad = BuildingShapes.Solid(trigger.Transform, "Pad", MeshFactory.Cylinder(0.6f, 0.05f, segments: 12), BuildingPalette.Coin, new Vector3(0f, 0.2f, 0f));
        pad.Material = Material.Unlit(BuildingPalette.Coin);
        var consumer = trigger.GameObject.AddComponent<ConversionPointReserveConsumer>();
        consumer.ConversionPoint = point;
        consumer.PlayerTrigger = trigger;
    }

    /// <summary>What the point is and does, e.g. "Sawmill: 10 Wood make 3 Planks".</summary>
    public static string Heading(string readableName, ConversionPointData data) =>
        string.Format(CultureInfo.InvariantCulture, "{0}: {1} {2} make {3} {4}", readableName, data.SourceReserveAmount,
            data.SourceReserveKind?.Name, data.DestinationReserveAmount, data.DestinationReserveKind?.Name);

    /// <summary>
    /// Builds the bar on a world canvas. The heading and caption are set once here, while the fill
    /// image and the pending number are handed to the progress bar component to update.
    /// </summary>
    private static void Bar(Transform parent, ConversionPoint point, string heading, string pendingCaption)
    {
        var canvas = BuildingShapes.WorldCanvas(parent, "ProgressBar", new Vector3(0f, 2.8f, 0.8f), new Vector2(300f, 120f));
        BuildingShapes.Panel(canvas, "Pill", BuildingPalette.Pill, new Vector2(300f, 120f), Vector2.Zero);
        BuildingShapes.Label(canvas, "Heading", new Vector2(290f, 30f), new Vector2(0f, 40f), 22f).Text = heading;
        var fillRect = RectTransform.Create("Fill", canvas);
        fillRect.SetSize(new Vector2(200f, 20f));
        fillRect.AnchoredPosition = new Vector2(0f, -22f);
        var fill = fillRect.GameObject.AddComponent<Image>();
        fill.Color = BuildingPalette.BarFill;
        // A horizontal fill shows progress through FillAmount from 0 to 1 while the 200 wide
        // rectangle keeps its size; it starts empty.
        fill.FillMethod = ImageFillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        var bar = canvas.GameObject.AddComponent<ConversionPointProgressBar>();
        bar.ConversionPoint = point;
        bar.FillImage = fill;
        bar.PendingDestinationReserveAmountLabel = BuildingShapes.Label(canvas, "Pending", new Vector2(120f, 44f), new Vector2(-50f, 8f), 40f);
        BuildingShapes.Label(canvas, "PendingCaption", new Vector2(150f, 30f), new Vector2(70f, 8f), 22f).Text = pendingCaption;
        // Placed on the canvas object so that the show and hide clips scale the panel, texts and
        // fill as one. It is a different animator from the machine's.
        var animator = canvas.GameObject.AddComponent<Animator>();
        animator.Controller = ConversionPointAnimations.Bar();
        bar.WorkAnimator = animator;
    }

    /// <summary>
    /// Expects a reward kind and an amount above 0, which Build checks before calling.
    /// </summary>
    private static void Offer(Transform parent, ConversionPointData data)
    {
        var canvas = BuildingShapes.WorldCanvas(parent, "RewardedOffer", new Vector3(-1.6f, 1.2f, -0.4f), new Vector2(180f, 80f));
        var buttonImage = BuildingShapes.Panel(canvas, "Button", BuildingPalette.RoofOrange, new Vector2(180f, 80f), Vector2.Zero);
        // Set explicitly because the button needs its image to receive pointer hits.
        buttonImage.RaycastTarget = true;
        var button = buttonImage.GameObject.AddComponent<Button>();
        button.TargetGraphic = buttonImage;
        var view = canvas.GameObject.AddComponent<ConversionPointRewardedVideoReservesView>();
        view.Button = button;
        view.ReserveAmountLabel = BuildingShapes.Label(canvas, "Amount", new Vector2(170f, 70f), Vector2.Zero, 40f);
        view.ReserveAmountLabelFormat = data.RewardedReserveAmountFormat;
        // The canvas's parent, not the canvas: switching it off also takes out the button, label,
        // view and presenter below it. The canvas must therefore have a parent.
        view.HideRoot = canvas.Transform.Parent!.GameObject;
        var presenter = canvas.GameObject.AddComponent<ConversionPointRewardedVideoReservesPresenter>();
        presenter.ReserveKind = data.RewardedReserveKind;
        presenter.ReserveAmount = data.RewardedReserveAmount;
        presenter.RewardedVideoReservesView = view;
        // The placement name from the settings serves as both arguments.
        presenter.RewardedVideoPlacement = new ScriptablePlacement(data.RewardedVideoPlacement, data.RewardedVideoPlacement);
    }
}
