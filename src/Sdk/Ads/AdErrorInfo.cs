namespace Brindlewick.Sdk.Ads;

/// <summary>Why a load or a display failed: a numeric code (see <see cref="AdErrorCodes"/>) and a message.</summary>
public sealed record AdErrorInfo(int Code, string Message)
{
    public override string ToString() => $"Code: {Code}, Message: {Message}";
}
