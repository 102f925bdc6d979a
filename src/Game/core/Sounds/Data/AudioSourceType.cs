namespace Brindlewick.Saltmere.Sounds.Data;

/// <summary>Which audio source plays a sound.</summary>
public enum AudioSourceType
{
    /// <summary>The sound gets an audio source of its own.</summary>
    None = 0,
    /// <summary>The one shared music source: playing a music sound replaces the music playing.</summary>
    Music = 1,
    /// <summary>The one shared effects source: clips play once, over each other.</summary>
    OneShot = 2,
}
