/*
 * Checks that resetting or pausing progress keeps later saves from reaching the data folder. Each
 * test first gains coins and saves every store by hand, so there are files to lose or to keep. It
 * then presses the cheat, and another press, two seconds of play and a quit give the game
 * occasions to save. The reset test also launches a second game on the same folder.
 */
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Tests.App;

namespace Brindlewick.Saltmere.Tests.Cheats;

/// <summary>Resetting and pausing the saved progress from the debug options, across a restart in the same data folder.</summary>
public sealed class ProgressResetCheatTests
{
    /// <summary>
    /// Leaves out prefs.json, which shares the folder but does not count as saved progress here.
    /// </summary>
    private static string[] SaveFiles(GameRun run) =>
        Directory.GetFiles(run.DataFolder, "*.json").Select(Path.GetFileName).Where(name => name != "prefs.json").OfType<string>().ToArray();

    [Fact]
    public void After_a_reset_the_auto_save_writes_nothing_and_the_next_launch_starts_a_new_game()
    {
        using var first = new CheatsGameRun();
        var startCoins = first.Amount("Coins");
        first.Options.SetReserveAmount("Coins", 500);
        first.Options.AddSelectedReserves();
        foreach (var store in first.Resolve<ICompoundModelStorageService[]>()) store.SaveIfPossible();
        Assert.NotEmpty(SaveFiles(first.Run));

        first.Options.ResetProgress();
        first.Options.AddSelectedReserves();
        first.Run.StepSeconds(2f);
        first.Run.Quit();
        Assert.Empty(SaveFiles(first.Run));

        // Uses the first run's folder while that run is still undisposed; using variables are
        // disposed in reverse order, so the second game ends first.
        using var second = new GameRun().WithDataOf(first.Run).Started();
        Assert.True(second.StepUntilGameplay());
        Assert.Equal(startCoins, second.Launch!.GameplayScope!.Resolve<Brindlewick.Saltmere.Gameplay.Reserves.IReservesService>()
            .GetReserveAmountProp(second.Content.Ids.Named<Brindlewick.Saltmere.Data.ReserveKind>("Coins")).CurrentValue);
    }

    [Fact]
    public void After_a_pause_the_files_keep_the_state_of_the_moment_of_the_pause()
    {
        using var game = new CheatsGameRun();
        game.Options.SetReserveAmount("Coins", 500);
        game.Options.AddSelectedReserves();
        foreach (var store in game.Resolve<ICompoundModelStorageService[]>()) store.SaveIfPossible();
        // Read before the pause, so any write after it that changes the reserves makes the final
        // comparison fail.
        var saved = File.ReadAllText(game.Run.DataFile("reserves.json"));

        game.Options.PauseProgress();
        game.Options.AddSelectedReserves();
        game.Run.StepSeconds(2f);
        game.Run.Quit();

        Assert.Equal(saved, File.ReadAllText(game.Run.DataFile("reserves.json")));
    }
}
