namespace Brindlewick.Saltmere.Content.Rules;

/// <summary>The check of settings that must not be left empty, such as an SDK's keys.</summary>
public static class RequiredSettings
{
    /// <summary>The first empty setting with "the setting is empty", or none.</summary>
    public static (string, string)? Missing(params (string Field, string Value)[] settings) =>
        settings.FirstOrDefault(s => string.IsNullOrWhiteSpace(s.Value)) is { Field: not null } missing
            ? (missing.Field, "the setting is empty")
            : null;
}
