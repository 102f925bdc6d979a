/*
 * Turns one pay-in data row into a scene object: a root at the cell's world position carries the
 * trigger collider and gameplay components, while a child only draws the pad. Build keeps no state
 * between calls. It returns the component with its trigger, kind, amount and curve already
 * assigned.
 */
using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Scenes;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Gameplay.Reserves.Templates;

/// <summary>Places the designer's pay-in spot on its cell: a glowing coin-coloured pad with a trigger the player stands in.</summary>
public static class ReservesPayInSpotBuilder
{
    private const float CellSize = 6f;
    private const float PadRadius = 1.2f;
    private const float PadHeight = 0.05f;
    /// <summary>
    /// The 2.4 footprint is twice PadRadius, so the box just encloses the round pad; change both
    /// together.
    /// </summary>
    private static readonly Vector3 TriggerSize = new(2.4f, 2f, 2.4f);
    private static readonly Color Pad = Color.TryParseHex("#FFC93C", out var coin) ? coin : Color.Yellow;

    public static ReservesPayInSpot Build(Scene scene, ReservesPayInSpotData data, ValueCurve speedCurve)
    {
        var spot = scene.CreateGameObject("ReservesPayInSpot");
        // Cell (2, 3) lands at x 12, z 18: the data's Y runs along world Z.
        spot.Transform.Position = new Vector3(data.CellX * CellSize, 0f, data.CellY * CellSize);
        var box = spot.AddComponent<BoxCollider>();
        box.Size = TriggerSize;
        // Raised by half its height, the box spans y 0 to 2 above the spot.
        box.Center = new Vector3(0f, TriggerSize.Y / 2f, 0f);
        box.IsTrigger = true;

        var pad = new GameObject("Pad");
        pad.Transform.SetParent(spot.Transform, worldPositionStays: false);
        pad.Transform.LocalPosition = new Vector3(0f, PadHeight / 2f, 0f);
        var renderer = pad.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshFactory.Cylinder(PadRadius, PadHeight, segments: 16);
        renderer.Material = new Material(Pad, lit: false);

        var payIn = spot.AddComponent<ReservesPayInSpot>();
        payIn.Trigger = spot.AddComponent<PlayerTrigger>();
        payIn.ReserveKind = data.ReserveKind;
        payIn.Amount = data.Amount;
        payIn.SpeedCurve = speedCurve;
        return payIn;
    }
}
