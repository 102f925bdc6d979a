namespace Brindlewick.Utils.Data;

/// <summary>A designer asset naming one ad placement; rewarded-video offers hand its text to the ad services.</summary>
public sealed class ScriptablePlacement
{
    private readonly string _placement;

    public ScriptablePlacement(string name, string placement)
    {
        Name = name;
        _placement = placement;
    }

    /// <summary>The asset's designer name.</summary>
    public string Name { get; }

    /// <summary>The placement name sent with the ad request.</summary>
    public string Placement => _placement;
}
