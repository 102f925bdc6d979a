/*
 * Replaces the loading scene's entry in a copy of the default content with one bad value at a
 * time, and checks that loading fails with an error naming both the file and the entry.
 */
using System.Globalization;
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Tests.Content;

namespace Brindlewick.Saltmere.Tests.App;

public sealed class LoadingSceneContentTests
{
    /// <summary>
    /// Each row breaks one value: a zero interval, a limit above a full bar, and labels with no
    /// placeholder, a stray brace or a second placeholder.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, "{0}%", "FakeProgressInterval")]
    [InlineData(0.1f, 1.5f, "{0}%", "FakeProgressLimit")]
    [InlineData(0.1f, 0.5f, "Loading", "ProgressLabelText")]
    [InlineData(0.1f, 0.5f, "{0}%}", "ProgressLabelText")]
    [InlineData(0.1f, 0.5f, "{0}% of {1}", "ProgressLabelText")]
    public void Loading_scene_values_the_bar_cannot_run_with_stop_start_up_naming_the_entry(
        float interval, float limit, string label, string entry)
    {
        using var pack = InlinePack.CopyOfDefault().With("loading/loading-scene.json", LoadingScene(interval, limit, label));

        var error = pack.LoadError(DefaultContent.CreateManifest());

        Assert.Contains("loading/loading-scene.json", error);
        Assert.Contains(entry, error);
    }

    /// <summary>
    /// Doubled braces come out as single ones, and the label's own braces survive because it is an
    /// argument. The invariant culture keeps the decimal point in the numbers.
    /// </summary>
    private static string LoadingScene(float interval, float limit, string label) => string.Format(CultureInfo.InvariantCulture,
        "{{ 'Title': 'Saltmere', 'ProgressLabelText': '{0}', 'ProgressBar': {{ 'FakeProgressInterval': {1}, 'FakeProgressStep': 0.1, 'FakeProgressLimit': {2} }} }}",
        label, interval, limit);
}
