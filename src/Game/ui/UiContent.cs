using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Ui.Screens;

namespace Brindlewick.Saltmere.Ui;

/// <summary>The HUD's and the screens' files in a content pack and their checks.</summary>
public static class UiContent
{
    public const string GameplayHud = "ui/hud.json";
    public const string Screens = "ui/screens.json";

    public static ContentManifest AddTo(ContentManifest manifest)
    {
        manifest.Asset<GameplayHudData>(GameplayHud).Asset<ScreensData>(Screens);
        manifest.Rule(UiContentRules.All);
        return manifest;
    }
}
