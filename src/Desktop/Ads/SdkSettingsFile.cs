using Brindlewick.Saltmere.Content;
using Brindlewick.Sdk.Settings;

namespace Saltmere.Desktop.Ads;

/// <summary>
/// Reads the SDK stand-ins' settings from a content folder with the content loader's strict reading, so a
/// misspelt field or an unusable value stops start-up with one message naming the file and the field.
/// </summary>
internal static class SdkSettingsFile
{
    public const string File = "settings/sdk.json";

    public static SdkSettings Load(string contentFolder) =>
        ContentLoader.Load(contentFolder, new ContentManifest().Asset<SdkSettings>(File).Rule(new ValidRule())).Get<SdkSettings>();

    private sealed class ValidRule : IContentRule
    {
        public void Check(ContentPack pack)
        {
            var settings = pack.Get<SdkSettings>();
            if (settings.Validate() is not [var problem, ..]) return;
            // Each problem starts with the name of its field; the message never holds a value, which may be a key.
            var field = problem.Split(' ')[0];
            var section = typeof(SdkKeys).GetProperty(field) is not null ? nameof(SdkSettings.Keys) : nameof(SdkSettings.Ads);
            throw pack.Fail(File, $"{section}.{field}", problem);
        }
    }
}
