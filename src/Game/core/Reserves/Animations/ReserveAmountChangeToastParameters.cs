using System.Numerics;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Gameplay.ReservesAnimations;

/// <summary>A floating amount label: which kind's label, where it shows and the signed amount it reads.</summary>
public readonly record struct ReserveAmountChangeToastParameters(ReserveKind ReserveKind, Vector3 WorldPosition, int AmountDelta);
