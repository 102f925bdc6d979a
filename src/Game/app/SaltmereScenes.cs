namespace Brindlewick.Saltmere.App;

/// <summary>The names of the game's scenes.</summary>
public static class SaltmereScenes
{
    /// <summary>The first scene of the run: the progress bar while the ads start and gameplay loads.</summary>
    public const string Loading = "Loading";

    public const string Gameplay = "Gameplay";
}
