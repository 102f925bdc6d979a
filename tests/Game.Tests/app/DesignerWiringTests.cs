using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Tests.Support;

namespace Brindlewick.Saltmere.Tests.App;

/// <summary>
/// The designer references a component cannot work without are set everywhere in the default game: on the objects
/// the scene builders make, and on every copy of a template the full map, its customers and drones instantiate (an
/// instantiation leaving one unset fails as it happens; a flow that catches the failure still logs it).
/// </summary>
public sealed class DesignerWiringTests
{
    [Fact]
    public void No_object_of_the_full_map_leaves_a_required_reference_unset()
    {
        using var log = new LogCapture();
        using var game = new FullMapRun();

        var missing = game.Run.Context.Scenes.LoadedScenes.Append(game.Run.Context.Scenes.PersistentScene)
            .SelectMany(scene => scene.RootObjects).SelectMany(MissingReferences.In)
            .Concat(log.Lines.Where(l => l.Level == LogLevel.Error && l.Message.Contains("required references unset", StringComparison.Ordinal))
                .Select(l => l.Message))
            .ToList();

        Assert.True(missing.Count == 0, $"Required references unset:\n{string.Join("\n", missing)}");
    }
}
