/*
 * Registers the progression files of a content pack with a manifest, tying each path to the data
 * type it is read as, and adds the rules that check them. AddTo is the single entry point, so a
 * new progression file needs its path, its type and any rules added there.
 */
using Brindlewick.Saltmere.Boosters.Data;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Levels.Data;
using Brindlewick.Saltmere.Levels.Panels.Data;
using Brindlewick.Saltmere.Quests.Data;
using Brindlewick.Saltmere.Quests.Orders.Data;
using Brindlewick.Saltmere.Tutorial.Data;

namespace Brindlewick.Saltmere.Progression;

/// <summary>The levels', quests', tutorial's and boosters' files in a content pack, with their checks.</summary>
public static class ProgressionContent
{
    public const string Levels = "tables/levels.json";
    public const string LevelSettings = "levels/level-settings.json";
    public const string LevelPanels = "levels/level-panels.json";
    public const string MainQuestChain = "quests/main-chain.json";
    public const string OrderBoards = "quests/order-boards.json";
    public const string TutorialSteps = "quests/tutorial-steps.json";
    public const string Boosters = "boosters/boosters.json";
    public const string BoosterStands = "boosters/stands.json";

    /// <summary>
    /// Changes the manifest it is given and returns that same one, so calls can be chained.
    /// </summary>
    public static ContentManifest AddTo(ContentManifest manifest)
    {
        manifest.Asset<LevelsData>(Levels)
            .Asset<LevelSettingsData>(LevelSettings)
            .Asset<LevelPanelsData>(LevelPanels)
            .Asset<MainQuestChainData>(MainQuestChain)
            .Asset<OrderBoardsData>(OrderBoards)
            .Asset<TutorialStepsData>(TutorialSteps)
            .Asset<BoostersData>(Boosters)
            .Asset<BoosterStandsData>(BoosterStands);
        manifest.Rule(LevelRules.All);
        // The order board check also collects the main chain's source id, so a board that reuses
        // it is reported as a duplicate.
        manifest.Rule(QuestRules.All);
        manifest.Rule(TutorialStepsRule.Rule);
        manifest.Rule(BoostersRules.All);
        manifest.Rule(LevelPanelsRules.All);
        return manifest;
    }
}
