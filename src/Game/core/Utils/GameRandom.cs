using Brindlewick.Engine.Loop;

namespace Brindlewick.Saltmere.Utils;

/// <summary>
/// The random numbers of one game: customers' timings and choices, drones' plant picks, weighted tree branches and
/// the debug panel's random unlock all draw from it. It belongs to the engine, so games on other engines (parallel
/// tests) never share it; a launch seeds it (the desktop's --seed, the tests' fixed seeds), so a run can be replayed.
/// </summary>
public sealed class GameRandom
{
    // An engine that no launch has seeded (a test's own rig) still repeats its draws.
    private Random _generator = new(0);

    private GameRandom()
    {
    }

    /// <summary>The generator of the game on <paramref name="context"/>.</summary>
    public static Random Of(EngineContext context) => Feature(context)._generator;

    /// <summary>Starts the game's numbers afresh from <paramref name="seed"/>, or from a new seed when there is none.</summary>
    public static void Seed(EngineContext context, int? seed) => Feature(context)._generator = seed is { } s ? new Random(s) : new Random();

    private static GameRandom Feature(EngineContext context) => context.GetFeature(static _ => new GameRandom());
}
