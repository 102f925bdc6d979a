using Brindlewick.Saltmere.Data;
using System.Numerics;
using Brindlewick.Saltmere.Player.Tools;
using R3;

namespace Brindlewick.Saltmere.Player.Animations;

/// <summary>The character's animation inputs and the flags and footsteps its clips report.</summary>
public interface ICharacterAnimations
{
    ReadOnlyReactiveProperty<bool> IsChoppingSweepActiveProp { get; }

    ReadOnlyReactiveProperty<bool> IsChoppingSweepTrailActiveProp { get; }

    ReadOnlyReactiveProperty<bool> IsVacuumingActiveProp { get; }

    void SetRunning(bool value);

    void SetChopping(bool value);

    void SetRunPower(float value);

    void SetVacuuming(bool value);

    void SetVehicleUfo(bool value);

    void ActivateToolKindLayers(CharacterToolKind kind);

    /// <summary>The world position of each foot as it touches the ground.</summary>
    Observable<Vector3> StepsAsObservable { get; }
}
