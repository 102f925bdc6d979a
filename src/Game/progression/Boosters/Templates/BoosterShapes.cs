/*
 * Holds the boosters' own widget colours and assembles a clickable button from a coloured panel, a
 * Button component on the same object and a caption spanning the whole face.
 */
using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Buildings.Templates;

namespace Brindlewick.Saltmere.Boosters.Templates;

/// <summary>The boosters' screen and world widgets share the buildings' panels and labels; this adds a labelled button.</summary>
internal static class BoosterShapes
{
    public static readonly Color Card = new(0.15f, 0.2f, 0.22f, 0.94f);
    public static readonly Color Backdrop = new(0f, 0f, 0f, 0.35f);
    public static readonly Color Free = new(0.48f, 0.79f, 0.31f);
    public static readonly Color Close = new(0.88f, 0.35f, 0.29f);

    public static Button Button(RectTransform parent, string name, Color color, Vector2 size, Vector2 position, string text)
    {
        var back = BuildingShapes.Panel(parent, name, color, size, position);
        // The panel is the button's target graphic, so it has to take part in raycasts for clicks
        // to land on it.
        back.RaycastTarget = true;
        var button = back.GameObject.AddComponent<Button>();
        button.TargetGraphic = back;
        // The caption scales with the button: a height of 72 gives 36, a height of 56 gives 28.
        BuildingShapes.Label(back.RectTransform, "Label", size, Vector2.Zero, size.Y * 0.5f).Text = text;
        return button;
    }
}
