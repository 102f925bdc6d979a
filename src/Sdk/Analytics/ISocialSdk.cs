namespace Brindlewick.Sdk.Analytics;

/// <summary>The social SDK: the game only asks whether it is initialised and initialises it.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    void Initialize();
}
