namespace Brindlewick.Sdk.Ads;

/// <summary>The configuration delivered with the SDK's initialised callback.</summary>
/// <param name="CountryCode">Two-letter country code of the player.</param>
/// <param name="ConsentDialogState">Whether a consent dialog applies.</param>
/// <param name="IsSuccessfullyInitialized">False when initialisation failed; the SDK still counts as initialised.</param>
public sealed record SdkConfiguration(string CountryCode, ConsentDialogState ConsentDialogState, bool IsSuccessfullyInitialized);
