using Brindlewick.Saltmere.Cheats;
using Brindlewick.Saltmere.Ui;
using Brindlewick.Saltmere.Ui.Templates;

namespace Brindlewick.Saltmere.Scenes;

// The HUD goes on the gameplay panels, under the message and tutorial panels that open above it.
public sealed partial class GameplaySceneBuilder
{
    private void BuildHud(GameplaySceneRoots roots)
    {
        var data = _content.Get<GameplayHudData>();
        var isDebugBuild = roots.GameplayCanvas.Context.Application.IsDebugBuild;
        var hud = GameplayHudTemplate.Build(roots.GameplayPanelsRoot, data, isDebugBuild);
        hud.Root.SetAsFirstSibling();
        if (!isDebugBuild) return;
        var shortcut = hud.Root.GameObject.AddComponent<DebugEarnShortcut>();
        shortcut.ReserveKind = data.SoftCurrency;
        shortcut.Amount = data.DebugEarnAmount;
    }
}
