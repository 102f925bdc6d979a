/*
 * Registers the two cheats JSON files in a content manifest with the types they are read as, adds
 * their checks, and returns the same manifest for chaining.
 */
using Brindlewick.Saltmere.Content;

namespace Brindlewick.Saltmere.Cheats;

/// <summary>The cheats' files in a content pack, with their checks.</summary>
public static class CheatsContent
{
    public const string CheatReserveKinds = "cheats/reserve-kinds.json";
    public const string CheatsScene = "cheats/cheats-scene.json";

    public static ContentManifest AddTo(ContentManifest manifest)
    {
        manifest.Asset<CheatsReserveKinds>(CheatReserveKinds).Asset<CheatsSceneData>(CheatsScene);
        manifest.Rule(CheatsContentRules.All);
        return manifest;
    }
}
