/*
 * Runs the desktop program with --check-content on a pack folder and reads its exit code and
 * output. A copy of the default pack with three broken values must give 3, the shipped pack 0.
 */
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Tests.Smoke;

namespace Brindlewick.Saltmere.Tests.Content;

public sealed class DesktopContentCheckTests
{
    [Fact]
    public void The_check_lists_every_problem_of_a_pack_with_their_count_and_exits_3()
    {
        using var content = InlinePack.CopyOfDefault()
            .Edit("tables/reserve-kinds.json", "_bindings[0]._initialAmount", "-1")
            .Edit("ui/screens.json", "_introCameraDistance", "0")
            .Edit("tables/building-kinds.json", "_bindings[1]._readableName", "''".Replace('\'', '"'));

        var check = DesktopProgram.Run("--check-content", content.Root);

        Assert.Equal(3, check.ExitCode);
        var lines = check.Output.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        // Collection demands exactly these four lines in this order, which is not the order of the
        // edits: the building kind is broken last but reported second.
        Assert.Collection(lines,
            line => AssertProblem(line, "tables/reserve-kinds.json, _bindings[0] (line ", "the initial amount is negative"),
            line => AssertProblem(line, "tables/building-kinds.json, _bindings[1] (line ", "the building kind has no readable name"),
            line => AssertProblem(line, "ui/screens.json, _introCameraDistance (line ", "the intro camera's distance must be positive"),
            line => Assert.Equal($"3 problems in the content pack {content.Root}.", line));
    }

    [Fact]
    public void The_default_pack_has_no_problems()
    {
        var check = DesktopProgram.Run("--check-content", DefaultContent.ShippedFolder);

        Assert.Equal(0, check.ExitCode);
        Assert.Equal($"No problems in the content pack {DefaultContent.ShippedFolder}.", check.Output.Trim());
    }

    /// <summary>
    /// Only both ends are compared, because the line number after "(line " moves whenever the
    /// shipped file is edited.
    /// </summary>
    private static void AssertProblem(string line, string start, string end)
    {
        Assert.StartsWith(start, line);
        Assert.EndsWith(end, line);
    }
}
