using System.Numerics;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Player.Templates;
using Brindlewick.Saltmere.Tests.App;

namespace Brindlewick.Saltmere.Tests.Support;

/// <summary>How far the character's footprint, a disc of its radius on the ground plane, reaches into a building's drawn body.</summary>
internal static class BodyFootprint
{
    /// <summary>Holds the keys for a while, frame by frame, and returns the deepest reach of <paramref name="walker"/> into <paramref name="body"/> meanwhile.</summary>
    public static float DeepestWhileHolding(GameRun run, Transform walker, Transform body, float seconds, params Key[] keys)
    {
        var input = (ScriptedInputSource)run.Context.Input.Source;
        var deepest = 0f;
        foreach (var key in keys) input.HoldKey(key);
        for (var frame = 0; frame < run.Host.FramesFor(seconds); frame++)
        {
            run.StepFrames(1);
            deepest = MathF.Max(deepest, DepthInside(body, walker.Position));
        }
        foreach (var key in keys) input.ReleaseKey(key);
        return deepest;
    }

    /// <summary>The deepest reach into any renderer under <paramref name="body"/> that starts below the character's head; 0 when clear.</summary>
    public static float DepthInside(Transform body, Vector3 position)
    {
        var deepest = 0f;
        foreach (var part in body.GetComponentsInChildren<MeshRenderer>())
        {
            var bounds = part.WorldBounds;
            if (bounds.Min.Y > PlayerCharacterBuilder.Height) continue;
            var nearestX = Math.Clamp(position.X, bounds.Min.X, bounds.Max.X);
            var nearestZ = Math.Clamp(position.Z, bounds.Min.Z, bounds.Max.Z);
            var distance = new Vector2(position.X - nearestX, position.Z - nearestZ).Length();
            deepest = MathF.Max(deepest, PlayerCharacterBuilder.Radius - distance);
        }
        return deepest;
    }
}
