using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Player.Tools;

namespace Brindlewick.Saltmere.Player;

/// <summary>The player's files in a content pack and the checks of the player's data.</summary>
public static class PlayerContent
{
    public const string PlayerCharacter = "player/player-character.json";
    public const string PlayerTools = "player/tools.json";

    public static ContentManifest AddTo(ContentManifest manifest)
    {
        manifest.Asset<PlayerCharacterSettings>(PlayerCharacter).Asset<CharacterToolsSettings>(PlayerTools);
        manifest.Rule(PlayerTablesRules.All);
        return manifest.Rule(PlayerCharacterSettingsRule.Create());
    }
}
