using Brindlewick.Saltmere.Interactables.Triggers;
using System.Numerics;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Brindlewick.Saltmere.Player;

namespace Brindlewick.Saltmere.Cheats;

/// <summary>
/// Debug builds: the C key earns a handful of the soft currency at the player (or mid-view), flown to the HUD like any earning,
/// so the burst, the counter, the sound and the toast can be seen at work.
/// </summary>
public sealed class DebugEarnShortcut : Behaviour
{
    public const Key EarnKey = Key.C;
    private const float ViewDistance = 20f;

    private IReservesService? _reservesService;
    private ReserveEarnParticleSystemService? _earnParticleSystemService;
    private Camera? _worldCamera;

    public ReserveKind? ReserveKind { get; set; }

    public int Amount { get; set; }

    public void Construct(IReservesService reservesService, ReserveEarnParticleSystemService earnParticleSystemService, Camera worldCamera)
    {
        _worldCamera = worldCamera;
        _reservesService = reservesService;
        _earnParticleSystemService = earnParticleSystemService;
    }

    protected override void Update()
    {
        if (!Context.Application.IsDebugBuild || !Context.Input.GetKeyDown(EarnKey)) return;
        if (_reservesService is null || _earnParticleSystemService is null || ReserveKind is null || Amount <= 0) return;
        var addition = _reservesService.AddReserveAmountDelayed(ReserveKind, Amount, ReserveAddPlacement.CheatEarn);
        _earnParticleSystemService.Emit(ReserveKind, Amount, EarnPoint(), addition);
    }

    // At the player when the scene marks one, otherwise a little below the middle of the view.
    private Vector3 EarnPoint() =>
        Context.Scenes.FindObjectOfType<PlayerCharacterMarker>() is { } player ? player.Transform.Position + Vector3.UnitY
        : _worldCamera?.ViewportToWorldPoint(new Vector3(0.5f, 0.4f, ViewDistance)) ?? Vector3.Zero;
}
