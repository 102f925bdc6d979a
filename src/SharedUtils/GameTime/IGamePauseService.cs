namespace Brindlewick.Utils.GameTime;

/// <summary>Stops game time while any retainer holds a pause; each retainer holds at most one.</summary>
public interface IGamePauseService
{
    /// <summary>Pauses the game under <paramref name="retainer"/>; fails when that retainer already holds a pause.</summary>
    void RetainPause(object retainer);

    /// <summary>Releases the retainer's pause; does nothing when it holds none.</summary>
    void ReleasePause(object retainer);
}
