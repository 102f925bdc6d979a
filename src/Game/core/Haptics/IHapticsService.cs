namespace Brindlewick.Saltmere.Haptics;

/// <summary>The game's haptics: the short click of actions and a continuous haptic held while requested.</summary>
public interface IHapticsService
{
    void ButtonClick();

    void SetInfiniteHapticsRequested(bool isActive);
}
