namespace Brindlewick.Saltmere.Loading;

/// <summary>How the loading bar creeps forward on its own while nothing real has been reported yet.</summary>
[Serializable]
public sealed class LoadingProgressBarParameters
{
    /// <summary>Seconds of scaled time between two fake steps.</summary>
    public float FakeProgressInterval;

    /// <summary>Fill added by each fake step (the fill runs 0 to 1).</summary>
    public float FakeProgressStep;

    /// <summary>The highest fill fake steps may reach; real progress may go beyond it.</summary>
    public float FakeProgressLimit;
}
