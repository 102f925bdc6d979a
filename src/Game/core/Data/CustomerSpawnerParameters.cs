using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Data;

/// <summary>One direct spawn of customers on the spot (designer record).</summary>
[Serializable]
public sealed class CustomerSpawnerParameters
{
    /// <summary>The customer kind.</summary>
    [SerializeField] public CustomerId? CustomerId;
    /// <summary>Seconds before the first customer appears.</summary>
    [SerializeField] public float Delay;
    /// <summary>Seconds between two customers.</summary>
    [SerializeField] public float Interval;
    /// <summary>Whether the customers arrive with the fanfare.</summary>
    [SerializeField] public bool PlayUnlockAnimation;
    /// <summary>Whether sad popups may show over them.</summary>
    [SerializeField] public bool CanShowSadPopup = true;
}
