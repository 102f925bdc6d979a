namespace Brindlewick.Sdk.Ads;

/// <summary>Whether a privacy consent dialog applies to the player's region.</summary>
public enum ConsentDialogState
{
    Unknown,
    Applies,
    DoesNotApply,
}
