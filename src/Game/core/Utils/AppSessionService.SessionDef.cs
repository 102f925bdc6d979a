namespace Brindlewick.Saltmere.Utils;

public sealed partial class AppSessionService
{
    /// <summary>One session: its number (from 1) and the game time at which it counts as started.</summary>
    public readonly record struct SessionDef(int Number, float StartGameTime);
}
