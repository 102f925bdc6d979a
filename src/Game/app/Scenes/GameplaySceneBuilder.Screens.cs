/*
 * Adds the map-area panel and, when ShowsStartScreen is true, the start screen with a presenter
 * and an intro camera. BuildHud calls BuildScreens after its other panels, and the presenter is
 * handed the screen, the HUD's showing animation and the camera to work with.
 */
using Brindlewick.Engine.Cameras;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Map.Areas.Templates;
using Brindlewick.Saltmere.Player;
using Brindlewick.Saltmere.Ui.Hud;
using Brindlewick.Saltmere.Ui.Screens;
using Brindlewick.Saltmere.Ui.Screens.Templates;

namespace Brindlewick.Saltmere.Scenes;

// The map-area banners over the HUD and, at every gameplay start, the start screen over everything with its intro
// camera framing the village from afar.
public sealed partial class GameplaySceneBuilder
{
    /// <summary>
    /// Higher than the follow camera's 10 and the target cameras' 20, so the intro view wins while
    /// it is enabled.
    /// </summary>
    private const int IntroCameraPriority = 40;

    private void BuildScreens(GameplaySceneRoots roots, RectTransform hud)
    {
        var data = _content.Get<ScreensData>();
        MapAreaPanelTemplate.Build(roots.GameplayPanelsRoot, data.MapAreaUnlockDuration);
        if (!ShowsStartScreen) return;

        var scene = roots.WorldCamera.GameObject.Scene!;
        var settings = _content.Get<PlayerCharacterSettings>();
        var intro = FollowCamera(scene, "IntroCamera", settings, roots.PlayerCharacterAppearance.Transform, IntroCameraPriority, enabled: true);
        // FollowCamera has just applied the gameplay pitch and rest distance; these two lines must
        // come after it to replace them.
        intro.Transform.Rotation = QuaternionEx.Euler(data.IntroCameraPitch, 0f, 0f);
        intro.GetComponent<FramingFollow>()!.CameraDistance = data.IntroCameraDistance;
        // Parented to the canvas itself rather than the gameplay panels, so it can also cover the
        // upgrade and tutorial layers.
        var screen = ScreensTemplate.BuildStartScreen((RectTransform)roots.GameplayCanvas.Transform, data.StartTitle);
        var presenter = scene.CreateGameObject("StartScreenPresenter").AddComponent<StartScreenPresenter>();
        presenter.StartScreen = screen;
        presenter.GameplayScreenShowingAnimation = hud.GetComponent<GameplayScreenShowingAnimation>();
        presenter.VirtualCamera = intro;
    }
}
