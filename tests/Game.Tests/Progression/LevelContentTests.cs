/*
 * Checks the level tables at load: first that the shipped defaults keep the values play relies on,
 * then that broken copies are refused. Each broken case edits the parsed JSON of a default copy,
 * writes it back and expects the load to throw a ContentException naming the file, entry and
 * problem.
 */
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Levels.Data;
using Brindlewick.Saltmere.Progression;
using Brindlewick.Saltmere.Tests.Content;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Tests.Progression;

public sealed class LevelContentTests
{
    [Fact]
    public void The_default_level_starts_stage_1_at_0_and_pays_coins_on_reaching_stage_2()
    {
        var pack = DefaultContent.Load(DefaultContent.ShippedFolder);
        var settings = pack.Get<LevelSettingsData>();
        var level = pack.Get<LevelsData>().GetLevelData(settings.Id!)!;

        Assert.Equal(0, level.Stages[0].Experience);
        // Named ids are compared by reference, so the table must have resolved to the very same
        // kind object as the pack's id list.
        Assert.Same(pack.Ids.Named<ReserveKind>("Coins"), level.Stages[2].Rewards[0].ReserveKind);
        // The last happiness stage's threshold doubles as the most happiness a level can hold.
        Assert.Equal(level.HappinessStages[^1].Experience, level.GetMaxHappiness());
        Assert.Same(pack.Ids.Named<ReserveKind>("Experience"), settings.XpReserveKind);
    }

    /// <summary>
    /// Each case holds a label, an edit to the first level, the start of the expected entry and the
    /// end of the expected problem. The edits lean on the default numbers: setting entry 2 to 60
    /// breaks the rising order only while entry 1 is at 60 or more.
    /// </summary>
    public static TheoryData<string, Action<JObject>, string, string> BrokenLevels => new()
    {
        { "stage 1 not at 0", l => l["_stages"]![0]!["_experience"] = 5, "_levels[0]", "_stages[0] begins stage 1 and must be 0" },
        { "falling stages", l => l["_stages"]![2]!["_experience"] = 60, "_levels[0]", "_stages[2] must be above the entry before it" },
        { "no happiness stages", l => l["_happinessStages"] = new JArray(), "_levels[0]", "_happinessStages is empty: a stage needs at least one entry" },
        { "negative reward", l => l["_stages"]![2]!["_rewards"]![0]!["_reserveAmount"] = -1, "_levels[0]", "_stages[2] has a negative reward" },
        {
            "reward nobody pays", l => l["_stages"]![1]!["_rewards"] = l["_stages"]![2]!["_rewards"]!.DeepClone(), "_levels[0]",
            "_stages[1] has rewards that no stage step pays (reaching stage s pays entry s, from entry 2 on)"
        },
        { "zero multiplier", l => l["_happinessStages"]![1]!["_multiplier"] = 0, "_levels[0]", "every happiness multiplier lies above 0 and at most 10" },
        { "huge multiplier", l => l["_happinessStages"]![1]!["_multiplier"] = 1e30, "_levels[0]", "every happiness multiplier lies above 0 and at most 10" },
        { "still regeneration", l => l["_offlineHappinessRegeneration"]!["_interval"] = 0, "_levels[0]", "the offline regeneration interval must be above 0" },
        { "taking grant", l => l["_happinessRewards"]!["_tileUnlock"] = -3, "_levels[0]", "happiness grants are not negative" },
    };

    [Theory]
    [MemberData(nameof(BrokenLevels))]
    public void A_level_that_cannot_give_a_sound_stage_stops_start_up(string brokenWhat, Action<JObject> breakIt, string entry, string problem)
    {
        // The label only tells the cases apart in the test results.
        _ = brokenWhat;
        using var files = InlinePack.CopyOfDefault();
        var table = JObject.Parse(files.Read(ProgressionContent.Levels));
        // The edit gets the first level alone, which is why the cases expect an entry starting
        // with _levels[0].
        breakIt((JObject)table["_levels"]![0]!);
        files.Overwrite(ProgressionContent.Levels, table.ToString());

        var error = Assert.Throws<ContentException>(() => files.Load(DefaultContent.CreateManifest()));

        Assert.Equal(ProgressionContent.Levels, error.File);
        Assert.StartsWith(entry, error.Entry);
        // Only the end is compared, so the message may begin with words of its own.
        Assert.EndsWith(problem, error.Problem);
    }

    [Fact]
    public void The_scene_level_must_name_two_distinct_valid_kinds()
    {
        using var files = InlinePack.CopyOfDefault();
        var settings = JObject.Parse(files.Read(ProgressionContent.LevelSettings));
        // Both kinds stay valid by themselves; only their being the same is wrong, so no other
        // check can be the one that fails.
        settings["_happinessReserveKind"] = settings["_xpReserveKind"]!.DeepClone();
        files.Overwrite(ProgressionContent.LevelSettings, settings.ToString());

        var error = Assert.Throws<ContentException>(() => files.Load(DefaultContent.CreateManifest()));

        // The entry may carry more after a space, so only its first word, the field name, is
        // compared.
        Assert.Equal(("_happinessReserveKind", "experience and happiness need two reserve kinds"), (error.Entry.Split(' ')[0], error.Problem));
    }
}
