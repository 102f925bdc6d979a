/*
 * Starts the desktop program headless for one frame, with the default content and with a broken
 * pack, and compares exit codes and output.
 */
using Brindlewick.Saltmere.Tests.Smoke;
using Brindlewick.Saltmere.Tests.Support;

namespace Brindlewick.Saltmere.Tests.Content;

public sealed class DesktopContentStartupTests
{
    [Fact]
    public void Broken_content_stops_the_program_with_the_loaders_message_and_no_stack_trace()
    {
        using var content = InlinePack.CopyOfDefault();
        // The brace that should not be there follows 18 characters, hence position 18 below.
        content.Overwrite("tables/customers.json", "{ \"_customers\": [ }");
        using var data = new TempFolder();

        // The good run shows that the shared arguments work, which leaves the pack as the cause of
        // the failure.
        var fine = DesktopProgram.Run("--headless", "--frames", "1", "--data-dir", data.Path);
        var broken = DesktopProgram.Run("--headless", "--frames", "1", "--data-dir", data.Path, "--content", content.Root);

        Assert.Equal(0, fine.ExitCode);
        Assert.NotEqual(0, broken.ExitCode);
        Assert.Contains("Invalid content in tables/customers.json, line 1, position 18: not valid JSON", broken.Output);
        Assert.DoesNotContain("   at ", broken.Output);
    }
}
