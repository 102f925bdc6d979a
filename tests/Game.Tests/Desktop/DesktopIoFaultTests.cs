using Brindlewick.Saltmere.Tests.Smoke;
using Brindlewick.Saltmere.Tests.Support;

namespace Brindlewick.Saltmere.Tests.Desktop;

/// <summary>Runs of the program over a data folder whose files cannot be written: the game goes on and says so once.</summary>
public sealed class DesktopIoFaultTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    // Linux's /dev/full takes every open and refuses every write with "no space left", exactly as a full disk does.
    [SkippableTheory]
    [InlineData("saltmere.log", "The log file cannot be written")]
    [InlineData("analytics/events.jsonl", "Analytics: could not append to")]
    public void A_file_on_a_full_disk_drops_its_lines_with_one_warning_and_the_run_ends_normally(string file, string warning)
    {
        Skip.IfNot(File.Exists("/dev/full"), "Needs /dev/full to stand in for a full disk.");
        var path = _data.File(file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.CreateSymbolicLink(path, "/dev/full");

        var outcome = DesktopProgram.Run("--headless", "--frames", "120", "--data-dir", _data.Path);

        Assert.True(outcome.ExitCode == 0, $"Exit code {outcome.ExitCode}:\n{outcome.Output}");
        Assert.Equal(1, Occurrences(outcome.Output, warning));
        Assert.DoesNotContain("   at ", outcome.Output);
    }

    [Fact]
    public void An_analytics_path_taken_by_a_file_stops_the_run_at_the_data_folder_check()
    {
        File.WriteAllText(_data.File("analytics"), "");

        var outcome = DesktopProgram.Run("--headless", "--frames", "5", "--data-dir", _data.Path);

        Assert.True(outcome.ExitCode == 1, $"Exit code {outcome.ExitCode}:\n{outcome.Output}");
        Assert.Contains("cannot be written", outcome.Output);
        Assert.DoesNotContain("   at ", outcome.Output);
    }

    [Fact]
    public void A_second_run_on_a_data_folder_in_use_says_so_and_stops_before_touching_it()
    {
        using var held = new FileStream(_data.File("saltmere.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

        var outcome = DesktopProgram.Run("--headless", "--frames", "5", "--data-dir", _data.Path);

        Assert.True(outcome.ExitCode == 1, $"Exit code {outcome.ExitCode}:\n{outcome.Output}");
        Assert.Contains("is in use by another run", outcome.Output);
        Assert.Equal(["saltmere.lock"], _data.FileNames());
    }

    // A lock file that cannot be made (here a link into a missing folder; a read-only disk does the same) is no
    // sign of another run: the message says the folder cannot be written.
    [Fact]
    public void A_data_folder_whose_lock_cannot_be_made_says_it_cannot_be_written_not_that_it_is_in_use()
    {
        File.CreateSymbolicLink(_data.File("saltmere.lock"), Path.Combine(_data.Path, "missing", "saltmere.lock"));

        var outcome = DesktopProgram.Run("--headless", "--frames", "5", "--data-dir", _data.Path);

        Assert.True(outcome.ExitCode == 1, $"Exit code {outcome.ExitCode}:\n{outcome.Output}");
        Assert.Contains("cannot be written", outcome.Output);
        Assert.DoesNotContain("in use", outcome.Output);
    }

    private static int Occurrences(string text, string part) => text.Split(part).Length - 1;
}
