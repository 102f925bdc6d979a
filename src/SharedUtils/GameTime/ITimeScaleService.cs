namespace Brindlewick.Utils.GameTime;

/// <summary>The one way to change the speed of game time: the engine's time scale is the product of all live handles.</summary>
public interface ITimeScaleService
{
    TimeScaleHandle CreateTimeScaleHandle();
}
