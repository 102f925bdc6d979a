using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Quests;
using R3;

namespace Brindlewick.Saltmere.Interactables;

/// <summary>
/// The hit points of a plant or a fish school and what they yield: lost hit points become whole reserve units
/// (the fraction carries over for good, also across regrowth), and regrowth is linear up to full.
/// </summary>
public sealed class HitPointsYield : IDisposable
{
    private readonly int _initialHp;
    private readonly float _reserveAmountPerHp;
    private readonly ReactiveProperty<float> _hpProp;
    private float _reserveAmountAcc;

    public HitPointsYield(int initialHp, float reserveAmountPerHp)
    {
        _initialHp = initialHp;
        _reserveAmountPerHp = reserveAmountPerHp;
        _hpProp = new ReactiveProperty<float>(initialHp);
        IsHpPositiveProp = _hpProp.Select(hp => hp > 0f).ToReadOnlyReactiveProperty();
    }

    public float Hp => _hpProp.Value;

    public bool IsFull => _hpProp.Value >= _initialHp;

    /// <summary>True while hit points are left; notifies only when that changes.</summary>
    public ReadOnlyReactiveProperty<bool> IsHpPositiveProp { get; }

    /// <summary>Units earned but not yet whole.</summary>
    public float ReserveAmountFraction => _reserveAmountAcc;

    /// <summary>Hit points over full hit points, within 0..1.</summary>
    public float Vitality => _initialHp <= 0 ? 0f : Math.Clamp(_hpProp.Value / _initialHp, 0f, 1f);

    /// <summary>Removes up to <paramref name="deltaHp"/> hit points (never below 0) and returns the whole units they earned.</summary>
    public int Drop(float deltaHp)
    {
        var hp = _hpProp.Value;
        var drop = MathF.Min(hp, deltaHp);
        _reserveAmountAcc += drop * _reserveAmountPerHp;
        var earned = (int)MathF.Floor(_reserveAmountAcc);
        _reserveAmountAcc -= earned;
        _hpProp.Value = hp - drop;
        return earned;
    }

    /// <summary>Grows towards full so that an empty one is full after <paramref name="fullRecoverySeconds"/>.</summary>
    public void Regrow(float fullRecoverySeconds, float deltaTime) =>
        _hpProp.Value = MathF.Min(_hpProp.Value + _initialHp / fullRecoverySeconds * deltaTime, _initialHp);

    /// <summary>
    /// Tells the quests what was earned (plants and fish count for the chop target of their kind) and the harvest
    /// report what the player harvested.
    /// </summary>
    public static void ReportEarning(IPublisher? publisher, IInteractableReservesTrackingService? trackingService, ReserveKind kind, int earned)
    {
        publisher?.Publish(new QuestTargetCompleted(ChopQuestTargetData.Create(kind), earned));
        trackingService?.Track(ReservesManagementParty.Player, kind, earned);
    }

    public void Dispose()
    {
        IsHpPositiveProp.Dispose();
        _hpProp.Dispose();
    }
}
