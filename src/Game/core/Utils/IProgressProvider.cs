using R3;

namespace Brindlewick.Saltmere.Utils;

/// <summary>Something whose advance others watch: a construction's pay-in, the level, the happiness.</summary>
public interface IProgressProvider
{
    /// <summary>The current progress; a subscriber receives it at once, then every change.</summary>
    ReadOnlyReactiveProperty<Progress> Progress { get; }
}
