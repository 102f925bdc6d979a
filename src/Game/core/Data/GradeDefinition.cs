using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Data;

/// <summary>One grade of a product's ladder: how many product levels it spans and how it looks.</summary>
public sealed class GradeDefinition
{
    /// <summary>How many product levels this grade spans.</summary>
    [JsonProperty] private int _levelsCount;
    /// <summary>The product's icon in this grade.</summary>
    [JsonProperty] private string _iconSprite = "";
    /// <summary>The shop's icon in this grade.</summary>
    [JsonProperty] private string _iconShop = "";
    /// <summary>The product's name in this grade.</summary>
    [JsonProperty] private string _readableName = "";

    [JsonConstructor]
    private GradeDefinition() { }

    public GradeDefinition(int levelsCount, string readableName = "", string iconSprite = "", string iconShop = "")
    {
        _levelsCount = levelsCount;
        _readableName = readableName;
        _iconSprite = iconSprite;
        _iconShop = iconShop;
    }

    public int LevelsCount => _levelsCount;
    public string IconSprite => _iconSprite;
    public string IconShop => _iconShop;
    public string ReadableName => _readableName;
}
