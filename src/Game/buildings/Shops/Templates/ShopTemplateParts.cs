using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;
using Brindlewick.Engine.Splines;
using Brindlewick.Saltmere.Interactables.Triggers;

namespace Brindlewick.Saltmere.Buildings.Shops.Templates;

/// <summary>The objects of a built shop template that its components point at, for the builder's later steps and for tests.</summary>
public sealed record ShopTemplateParts(
    GameObject Root,
    Transform Body,
    PlayerTrigger FeedingTrigger,
    BoxCollider FeedingCollider,
    SplinePath QueuePath,
    Transform ReserveParticlesAnchor,
    Transform ProductParticlesAnchor,
    Transform EarnTarget,
    Transform ToastAnchor,
    Transform UiRoot);
