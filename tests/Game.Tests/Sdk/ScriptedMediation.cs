using Brindlewick.Engine.Loop;
using Brindlewick.Sdk.Ads.Simulation;
using Brindlewick.Sdk.Settings;

namespace Brindlewick.Saltmere.Tests.Sdk;

/// <summary>
/// A scripted ad simulation with the default settings on an engine's own frame and real-time clocks: nothing
/// happens in it until a test's <see cref="ScriptedAdDriver"/> says so.
/// </summary>
public static class ScriptedMediation
{
    public static SimulatedAdMediation On(EngineContext engine, int seed) =>
        new(new AdSimulationSettings(), engine.Clock.Update, engine.Clock.Realtime, new Random(seed), AdSimulationMode.Scripted);
}
