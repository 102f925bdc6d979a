using Brindlewick.Engine.Cameras;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Gameplay.Reserves.Templates;
using Brindlewick.Saltmere.Player.Appearance;
using Brindlewick.Saltmere.Player.Cameras;
using Brindlewick.Saltmere.Player.Tools;
using Brindlewick.Saltmere.Sounds;
using Brindlewick.Saltmere.Tutorial;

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
    SoundManager SoundManager,
    PlayerCharacterAppearance PlayerCharacterAppearance,
    CharacterToolsSwitcher ToolsSwitcher,
    CameraTargetingService CameraTargetingService,
    CameraShakeService CameraShakeService,
    ReservesParticlesObjects ReservesParticles,
    GameObject Level,
    Transform LevelStageRewardSupplierEarnPsAnchor,
    Transform CustomersRoot,
    Transform CustomersVfxRoot,
    Transform DronesRoot)
{
    /// <summary>The tutorial's pointers over tiles.</summary>
    public TutorialPointersService? TutorialPointers { get; init; }
}
