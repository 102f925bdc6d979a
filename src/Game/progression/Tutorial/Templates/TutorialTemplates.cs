using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Ui.Screens;
using Brindlewick.Saltmere.Ui.Templates;

namespace Brindlewick.Saltmere.Tutorial.Templates;

/// <summary>
/// The tutorial's looks, built from primitives: the message panel (a dark board across the upper middle of the screen,
/// clear of the counters, with wrapped white text) and the pointer (a bobbing arrow over a tile, taller than the map
/// guides' so both read apart).
/// </summary>
public static class TutorialTemplates
{
    private static readonly Vector2 PanelSize = new(760f, 150f);
    private static readonly Color Board = new(0.15f, 0.2f, 0.22f, 0.88f);
    private static readonly Color PointerColor = MapPalette.Hex(0xFF5252);

    /// <summary>The default message panel, to be copied under the tutorial panels root.</summary>
    public static TutorialMessagePanel BuildMessagePanel()
    {
        var rect = RectTransform.Create("TutorialMessagePanel");
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0f, -110f);
        rect.SetSize(PanelSize);
        var board = rect.GameObject.AddComponent<Image>();
        board.Shape = ImageShape.RoundedRectangle;
        board.CornerRadius = 28f;
        board.Color = Board;
        board.RaycastTarget = false;

        var text = RectTransform.Create("Text", rect);
        text.Stretch();
        text.SizeDelta = new Vector2(-48f, -24f);
        var label = text.GameObject.AddComponent<Label>();
        label.FontSize = 30f;
        label.Color = Color.White;
        label.WordWrap = true;

        var animator = rect.GameObject.AddComponent<Animator>();
        animator.Controller = TutorialAnimations.MessagePanel();
        var panel = rect.GameObject.AddComponent<TutorialMessagePanel>();
        panel.Label = label;
        panel.Animator = animator;
        return panel;
    }

    /// <summary>The pointer the pointers service copies over a tile.</summary>
    public static GameObject BuildPointer()
    {
        var root = new GameObject("TutorialPointer");
        var arrow = MapShapes.Child(root.Transform, "Arrow", Vector3.Zero);
        var head = MapShapes.Solid(arrow.Transform, "Head", MeshFactory.Cone(0.6f, 0.9f, 8), PointerColor, new Vector3(0f, 3.6f, 0f),
            isStatic: false, lit: false);
        head.Transform.LocalRotation = QuaternionEx.Euler(180f, 0f, 0f);
        MapShapes.Solid(arrow.Transform, "Shaft", MeshFactory.Cylinder(0.22f, 1f, 6), PointerColor, new Vector3(0f, 4.5f, 0f),
            isStatic: false, lit: false);
        root.AddComponent<Animator>().Controller = TutorialAnimations.PointerBob();
        return root;
    }
}
