using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Ui.Screens.Templates;

namespace Brindlewick.Saltmere.Map.Areas.Templates;

/// <summary>The map-area banners near the top of the screen with the panel that runs them on the banners' root.</summary>
public static class MapAreaPanelTemplate
{
    public static MapAreaPanel Build(RectTransform parent, float unlockDuration)
    {
        var (root, appear, unlock) = ScreensTemplate.BuildMapAreaBanners(parent);
        var panel = root.GameObject.AddComponent<MapAreaPanel>();
        panel.AppearPanel = appear;
        panel.UnlockPanel = unlock;
        panel.UnlockDuration = unlockDuration;
        return panel;
    }
}
