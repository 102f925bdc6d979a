using System.Numerics;
using Brindlewick.Engine.Navigation;

namespace Brindlewick.Saltmere.Tests.Player.Scripted;

/// <summary>
/// Walks the character to a spot along the navigation surface: a planning agent that never moves itself gives the
/// corners from the character to the spot, and the hands drag towards the next corner. Stuck for a while, it
/// steps aside in a direction of the run's random.
/// </summary>
internal sealed class ScriptedPlayerLegs
{
    private const float Arrived = 0.5f;
    private const float EdgeFirstSeconds = 5f;
    private const float NoCloserBoundSeconds = 4f;
    private readonly ScriptedPlayerSight _sight;
    private readonly ScriptedPlayerHands _hands;
    private readonly Random _random;
    private readonly NavMeshAgent _planner;
    private Vector3 _lastPosition;
    private float _stillSeconds;
    private float _closest = float.PositiveInfinity;
    private Vector3 _closestFor = new(float.NaN);
    private float _noCloserSeconds;
    private float _asideSeconds;
    private float _edgeFirstSeconds;
    private Vector3 _aside;
    private Vector3 _corner;
    private Vector3 _cornerFor = new(float.NaN);
    private int _framesToReplan;

    public ScriptedPlayerLegs(ScriptedPlayerSight sight, ScriptedPlayerHands hands, Random random)
    {
        _sight = sight;
        _hands = hands;
        _random = random;
        var planner = sight.Scenes.ActiveScene!.CreateGameObject("ScriptedPlayerPlanner");
        planner.SetActive(false);
        _planner = planner.AddComponent<NavMeshAgent>();
        _planner.AgentTypeId = sight.Context.Navigation.FindAgentTypeId("Humanoid");
        _planner.Speed = 0f;
        _planner.UpdateRotation = false;
    }

    /// <summary>One frame's steering towards <paramref name="spot"/>; true once the character stands there.</summary>
    public bool WalkTowards(Vector3 spot, float frameSeconds)
    {
        var position = _sight.Player;
        var left = ScriptedPlayerSight.Flat(spot - position);
        if (left.Length() < Arrived)
        {
            _hands.StopSteering();
            _stillSeconds = 0f;
            return true;
        }

        if (_asideSeconds > 0f)
        {
            _asideSeconds -= frameSeconds;
            _hands.Steer(_sight.WorldCamera, position, _aside);
            return false;
        }

        _edgeFirstSeconds -= frameSeconds;
        _stillSeconds = Vector3.Distance(position, _lastPosition) < 0.01f ? _stillSeconds + frameSeconds : 0f;
        _lastPosition = position;
        if (IsHeldUp(spot, left.Length(), frameSeconds))
        {
            var angle = (float)(_random.NextDouble() * Math.Tau);
            _aside = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            _asideSeconds = 0.6f;
            _stillSeconds = 0f;
            _edgeFirstSeconds = EdgeFirstSeconds;
        }
        // Planning is dearer than a frame: the path is planned again every few frames or for a new spot.
        if (--_framesToReplan <= 0 || _cornerFor != spot || Vector3.Distance(_corner, position) < 0.3f)
        {
            _corner = NextCorner(position, spot);
            _cornerFor = spot;
            _framesToReplan = 10;
        }
        _hands.Steer(_sight.WorldCamera, position, _corner - position);
        return false;
    }

    public void Stop() => _hands.StopSteering();

    // Held up: standing still, or pressed against a corner it slides to and fro on without coming any closer to the
    // spot. A detour round a building gets closer again within the bound.
    private bool IsHeldUp(Vector3 spot, float distance, float frameSeconds)
    {
        if (_closestFor != spot || distance < _closest - 0.1f)
        {
            _closestFor = spot;
            _closest = distance;
            _noCloserSeconds = 0f;
        }
        else _noCloserSeconds += frameSeconds;
        if (_stillSeconds <= 1.5f && _noCloserSeconds <= NoCloserBoundSeconds) return false;
        _noCloserSeconds = 0f;
        _closest = distance;
        return true;
    }

    // The first corner of the planned path that is not where the character already is; straight at the spot when
    // the surface has no path (the spot off the walkable ground, the last stretch onto a pad).
    private Vector3 NextCorner(Vector3 position, Vector3 spot)
    {
        var planner = _planner.GameObject;
        planner.Transform.Position = position;
        planner.SetActive(true);
        _planner.SetDestination(spot);
        var corners = _planner.Corners;
        var next = spot;
        // The last corner is the path's end, the spot itself or the edge of the surface nearest it (a pad on a cell
        // not yet bought): past the corners before it the character heads straight for the spot. Once that straight
        // line has held it up (a building's corner in the way), a character farther from the spot than that edge goes
        // to the edge first, and from there straight on.
        for (var i = 0; i < corners.Count; i++)
        {
            var flat = ScriptedPlayerSight.Flat(corners[i]);
            if (Vector3.Distance(flat, position) <= 0.3f) continue;
            if (i == corners.Count - 1 && (_edgeFirstSeconds <= 0f || Vector3.Distance(position, spot) < Vector3.Distance(flat, spot) + 0.3f)) break;
            next = flat;
            break;
        }
        planner.SetActive(false);
        return next;
    }
}
