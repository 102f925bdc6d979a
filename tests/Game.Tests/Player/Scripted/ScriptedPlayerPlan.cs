using System.Numerics;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Saltmere.Tests.Player.Scripted;

/// <summary>Where the scripted player means to stand now and why; no spot means it has nothing it can do.</summary>
/// <remarks>With <see cref="Press"/> the player presses that widget once it stands at the spot.</remarks>
internal readonly record struct ScriptedPlayerPlan(Vector3? Spot, string What, RectTransform? Press = null)
{
    public static ScriptedPlayerPlan None(string why) => new(null, why);

    public static ScriptedPlayerPlan StandAt(Vector3 spot, string what) => new(spot, what);

    public bool CanAct => Spot is not null;
}
