namespace Brindlewick.Sdk.Ads.Simulation;

/// <summary>Who completes the simulated SDK's work.</summary>
public enum AdSimulationMode
{
    /// <summary>Initialisation, loads and displays complete by themselves, with the latency and rates of the settings.</summary>
    Automatic,

    /// <summary>Nothing completes by itself: a <see cref="ScriptedAdDriver"/> completes each step by hand.</summary>
    Scripted,
}
