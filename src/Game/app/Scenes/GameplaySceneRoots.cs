using Brindlewick.Engine.Cameras;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Saltmere.Scenes;

/// <summary>The objects of the gameplay scene that installers hand to the services and factories they bind.</summary>
public sealed record GameplaySceneRoots(
    Camera WorldCamera,
    CameraBrain CameraBrain,
    Camera UiCamera,
    Canvas GameplayCanvas,
    Transform TilesParent,
    Transform MapWallCollidersNormalParent,
    Transform MapWallCollidersExpandedParent,
    Transform CollectablesParent,
    Transform SpawnerHelpersParent,
    Transform FloorTransform,
    RectTransform GameplayPanelsRoot,
    RectTransform ShopUpgradeScreensRoot,
    RectTransform TutorialPanelsRoot,
    InputBlocker UiBlocker,
    GameObject Level,
    Transform LevelStageRewardSupplierEarnPsAnchor);
