using Brindlewick.Engine.BehaviourTrees;
using Brindlewick.Saltmere.Buildings.ConversionPoints;

namespace Brindlewick.Saltmere.Ai.Utils;

/// <summary>A tree variable holding the conversion point a drone takes its load to.</summary>
public sealed class SharedConversionPoint : SharedVariable<ConversionPoint>
{
    public static implicit operator SharedConversionPoint(ConversionPoint? value) => new() { Value = value };
}
