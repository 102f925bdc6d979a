namespace Brindlewick.Saltmere.Player.Templates;

/// <summary>Where the skin's parts sit, for the builder and the clips alike (units; the character is about 1.6 tall).</summary>
public static class CharacterSkinLayout
{
    public const float BodyHeight = 0.98f;
    public const float HipHeight = 0.68f;
    public const float LegLength = 0.66f;
    public const float ArmLength = 0.5f;
}
