/*
 * Feeds the content loader small packs written as JSON text and checks either the objects it
 * resolves or the exact error it raises. Manifest says which file holds which type and SoundPack
 * supplies a valid text for each of those files, so a test changes or adds a file on top and loads
 * the result. BrokenPacks pairs such changes with their full messages. The test of loose JSON
 * works on a copy of the game's default pack, where raw text can be altered. Each test builds and
 * disposes its own pack, so no change carries over.
 */
using Brindlewick.Engine.Audio;
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Content.Rules;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Tests.Content;

public sealed class ContentLoaderTests
{
    /// <summary>
    /// These GUIDs must differ from each other, because the loader refuses a GUID that a second id
    /// already uses, even in another id file. They also keep the lower-case hyphenated form it
    /// demands. A case that needs a clash borrows one of them, as the Bread entry with WoodGuid
    /// does.
    /// </summary>
    private const string CoinsGuid = "6f1c2a4e-8b7d-4c3a-9e21-0a5b7c9d1e2f";
    private const string WoodGuid = "1a2b3c4d-5e6f-4a1b-8c2d-3e4f5a6b7c8d";
    private const string BreadGuid = "9e8d7c6b-5a4f-4e3d-8c2b-1a0f9e8d7c6b";

    /// <summary>
    /// In a single-dollar string a literal brace is doubled, so this text starts with [{'name':
    /// 'Coins'. Text given to With loads with single quotes, which spares the escaping; text given
    /// to Overwrite is refused for them.
    /// </summary>
    private const string ReserveKindIds = $"[{{'name': 'Coins', '_stringValue': '{CoinsGuid}'}}, {{'name': 'Wood', '_stringValue': '{WoodGuid}'}}]";
    private const string ProductIds = $"[{{'name': 'Bread', '_stringValue': '{BreadGuid}'}}]";
    /// <summary>
    /// Two dollar signs make {{ }} the interpolation hole, so single braces stay plain JSON. There
    /// is one row for Coins and one for Wood because the keyed rule wants a row for every reserve
    /// kind. The Wood row leaves out its amount and icon, which lets a test read the default amount
    /// of 0.
    /// </summary>
    private const string ReserveKindsTable = $$"""
        { '_bindings': [
            { '_reserveKind': { 'name': 'Coins', 'guid': '{{CoinsGuid}}' }, '_initialAmount': 15, '_icon': 'Icons/Coins' },
            { '_reserveKind': { 'name': 'Wood', 'guid': '{{WoodGuid}}' } }
        ] }
        """;

    /// <summary>
    /// Returns a new manifest on each call, so a test may chain more assets onto it without
    /// affecting the others. Products are listed although no table uses them: that makes Bread a
    /// known id, and a reserve reference to it fails as the wrong kind, not as an unknown id. The
    /// rule gets the rows, the key of a row, and the field name "_bindings" that its messages
    /// quote.
    /// </summary>
    private static ContentManifest Manifest() => new ContentManifest()
        .Ids<ReserveKind>("ids/reserve-kinds.json")
        .Ids<ProductId>("ids/products.json")
        .Asset<ReserveKindsData>("tables/reserve-kinds.json")
        .Rule(new KeyedTableRule<ReserveKindsData, ReserveKindsData.Binding, ReserveKind>("_bindings", t => t.Bindings, r => r.ReserveKind));

    /// <summary>
    /// The paths must match those in Manifest. Calling With again for one of them replaces the
    /// sound text, which is how the broken cases spoil one file while the others stay valid.
    /// </summary>
    private static InlinePack SoundPack() => new InlinePack()
        .With("ids/reserve-kinds.json", ReserveKindIds)
        .With("ids/products.json", ProductIds)
        .With("tables/reserve-kinds.json", ReserveKindsTable);

    [Fact]
    public void A_sound_pack_resolves_every_reference_to_the_one_id_object_of_its_guid()
    {
        using var files = SoundPack();
        var pack = files.Load(Manifest());

        var coins = pack.Ids.Named<ReserveKind>("Coins");
        var table = pack.Get<ReserveKindsData>();
        // Same compares references, not values: the table must hold the very object that the id
        // file produced, and the lookup by GUID below must return it too.
        Assert.Same(coins, table.Bindings[0].ReserveKind);
        Assert.Same(coins, pack.Ids.Find(CoinsGuid));
        Assert.Equal(15, table.GetInitialAmount(coins));
        // Wood has a row but no _initialAmount in it, so this 0 is the field's default and not the
        // result of a missing row.
        Assert.Equal(0, table.GetInitialAmount(pack.Ids.Named<ReserveKind>("Wood")));
    }

    public static TheoryData<string, string, string, string> BrokenPacks => new()
    {
        {
            "duplicate GUID across id files", "ids/products.json", $"[{{'name': 'Bread', '_stringValue': '{WoodGuid}'}}]",
            $"Invalid content in ids/products.json, [0] (line 1): GUID {WoodGuid} of 'Bread' is already used by ReserveKind 'Wood' ({WoodGuid}) in ids/reserve-kinds.json"
        },
        {
            "GUID not in the lower-case hyphenated form", "ids/products.json", "[{'name': 'Bread', '_stringValue': '9E8D7C6B5A4F4E3D8C2B1A0F9E8D7C6B'}]",
            "Invalid content in ids/products.json, [0] (line 1): '9E8D7C6B5A4F4E3D8C2B1A0F9E8D7C6B' is not a lower-case hyphenated GUID text"
        },
        {
            "malformed JSON", "tables/reserve-kinds.json", "{ '_bindings': [\n  { '_initialAmount': 3,, }\n] }",
            "Invalid content in tables/reserve-kinds.json, line 2, position 24: not valid JSON: Invalid property identifier character: ,."
        },
        {
            "table row for an unknown id", "tables/reserve-kinds.json",
            "{ '_bindings': [\n { '_reserveKind': { 'name': 'Gold', 'guid': '00000000-1111-4222-8333-444444444444' } }\n] }",
            "Invalid content in tables/reserve-kinds.json, _bindings[0]._reserveKind (line 2): reference 'Gold' (00000000-1111-4222-8333-444444444444) names no id of the pack; expected a ReserveKind"
        },
        {
            "reference to an id of another kind", "tables/reserve-kinds.json",
            $"{{ '_bindings': [ {{ '_reserveKind': {{ 'name': 'Bread', 'guid': '{BreadGuid}' }} }} ] }}",
            $"Invalid content in tables/reserve-kinds.json, _bindings[0]._reserveKind (line 1): reference 'Bread' ({BreadGuid}) names ProductId 'Bread' ({BreadGuid}), not a ReserveKind"
        },
        {
            "reference whose name is not its id's", "tables/reserve-kinds.json",
            $"{{ '_bindings': [ {{ '_reserveKind': {{ 'name': 'Wood', 'guid': '{CoinsGuid}' }} }} ] }}",
            $"Invalid content in tables/reserve-kinds.json, _bindings[0]._reserveKind (line 1): reference 'Wood' ({CoinsGuid}) names ReserveKind 'Coins' ({CoinsGuid}): the name does not match"
        },
        {
            "misspelt field", "tables/reserve-kinds.json",
            $"{{ '_bindings': [ {{ '_reserveKind': {{ 'name': 'Coins', 'guid': '{CoinsGuid}' }}, '_intialAmount': 4 }} ] }}",
            "Invalid content in tables/reserve-kinds.json, _bindings[0]._intialAmount (line 1): '_intialAmount' is not a field of Binding (names are matched exactly)"
        },
        {
            "field name in another case", "tables/reserve-kinds.json",
            $"{{ '_bindings': [ {{ '_reserveKind': {{ 'name': 'Coins', 'guid': '{CoinsGuid}' }}, '_InitialAmount': 4 }} ] }}",
            "Invalid content in tables/reserve-kinds.json, _bindings[0]._InitialAmount (line 1): '_InitialAmount' is not a field of Binding (names are matched exactly)"
        },
        {
            "fraction where a whole number is asked", "tables/reserve-kinds.json",
            $"{{ '_bindings': [ {{ '_reserveKind': {{ 'name': 'Coins', 'guid': '{CoinsGuid}' }}, '_initialAmount': 1.5 }} ] }}",
            "Invalid content in tables/reserve-kinds.json, _bindings[0]._initialAmount (line 1): expected a whole number, found 1.5"
        },
        {
            "whole number beyond 64 bits", "tables/reserve-kinds.json",
            $"{{ '_bindings': [ {{ '_reserveKind': {{ 'name': 'Coins', 'guid': '{CoinsGuid}' }}, '_initialAmount': 123456789012345678901234567890 }} ] }}",
            "Invalid content in tables/reserve-kinds.json, _bindings[0]._initialAmount (line 1): 123456789012345678901234567890 does not fit a 32-bit integer"
        },
        {
            "whole number beyond 32 bits", "tables/reserve-kinds.json",
            $"{{ '_bindings': [ {{ '_reserveKind': {{ 'name': 'Coins', 'guid': '{CoinsGuid}' }}, '_initialAmount': 4294967296 }} ] }}",
            "Invalid content in tables/reserve-kinds.json, _bindings[0]._initialAmount (line 1): 4294967296 does not fit a 32-bit integer"
        },
        {
            "text where a whole number is asked", "tables/reserve-kinds.json",
            $"{{ '_bindings': [ {{ '_reserveKind': {{ 'name': 'Coins', 'guid': '{CoinsGuid}' }}, '_initialAmount': '4' }} ] }}",
            "Invalid content in tables/reserve-kinds.json, _bindings[0]._initialAmount (line 1): expected a whole number, found the text \"4\""
        },
        {
            "table written as an array", "tables/reserve-kinds.json", "[]",
            "Invalid content in tables/reserve-kinds.json, (top level) (line 1): expected an object (a ReserveKindsData), found a list"
        },
        {
            "null row", "tables/reserve-kinds.json", "{ '_bindings': [\n null\n] }",
            "Invalid content in tables/reserve-kinds.json, _bindings[0] (line 2): null where a value is needed (leave a field out to keep its default)"
        },
        {
            "null text in a row", "tables/reserve-kinds.json", $"{{ '_bindings': [ {{ '_reserveKind': {{ 'name': 'Coins', 'guid': '{CoinsGuid}' }}, '_icon': null }} ] }}",
            "Invalid content in tables/reserve-kinds.json, _bindings[0]._icon (line 1): null where a value is needed (leave a field out to keep its default)"
        },
        {
            "empty file", "tables/reserve-kinds.json", " \n",
            "Invalid content in tables/reserve-kinds.json, (file): the file is empty"
        },
        {
            "two rows for one id", "tables/reserve-kinds.json",
            $"{{ '_bindings': [\n {{ '_reserveKind': {{ 'name': 'Coins', 'guid': '{CoinsGuid}' }} }},\n {{ '_reserveKind': {{ 'name': 'Coins', 'guid': '{CoinsGuid}' }} }}\n] }}",
            $"Invalid content in tables/reserve-kinds.json, _bindings[1] (line 3): ReserveKind 'Coins' ({CoinsGuid}) already has a row at _bindings[0]"
        },
        {
            "id without a row", "tables/reserve-kinds.json", $"{{ '_bindings': [ {{ '_reserveKind': {{ 'name': 'Coins', 'guid': '{CoinsGuid}' }} }} ] }}",
            $"Invalid content in tables/reserve-kinds.json, _bindings (line 1): ReserveKind 'Wood' ({WoodGuid}) of ids/reserve-kinds.json has no row"
        },
    };

    [Theory]
    [MemberData(nameof(BrokenPacks))]
    public void A_broken_pack_stops_with_one_message_naming_file_entry_and_problem(string brokenWhat, string file, string json, string expected)
    {
        using var files = SoundPack().With(file, json);
        _ = brokenWhat; // names the case in the test list
        // The whole message is compared, so a change to the loader's wording, to a type name shown
        // in it or to its line counting must be carried into the table above.
        Assert.Equal(expected, files.LoadError(Manifest()));
    }

    [Fact]
    public void A_text_that_looks_like_a_date_is_read_back_as_written()
    {
        // JSON readers may turn ISO-style text into a date value, as Json.NET does by default, and
        // the text would then come back in another format. The swap touches the Coins row alone,
        // the only place where Icons/Coins occurs.
        using var files = SoundPack().With("tables/reserve-kinds.json", ReserveKindsTable.Replace("Icons/Coins", "2024-01-31T10:00:00"));
        Assert.Equal("2024-01-31T10:00:00", files.Load(Manifest()).Get<ReserveKindsData>().Bindings[0].Icon);
    }

    [Fact]
    public void A_missing_asset_file_is_named()
    {
        // This pack has neither the table nor ids/products.json; the message expected is the
        // table's. "(file)" takes the place of an entry, since an absent file has no place inside
        // it to point at.
        using var files = new InlinePack().With("ids/reserve-kinds.json", ReserveKindIds);
        Assert.Equal("Invalid content in tables/reserve-kinds.json, (file): the file is missing", files.LoadError(Manifest()));
    }

    [Fact]
    public void A_folder_of_assets_is_read_in_name_order_and_may_be_absent()
    {
        // The files are added b first, then a, so the expected order a, b can come only from
        // sorting by name and not from the order of adding.
        using var files = SoundPack()
            .With("startup/b.json", "{ 'TargetFps': 30 }")
            .With("startup/a.json", "{ 'TargetFps': 60 }");
        // Both calls ask for the same type. The folder "absent" does not exist in the pack, and it
        // must add nothing instead of stopping the load.
        var manifest = Manifest().AssetsIn<ProjectStartupConfig>("startup").AssetsIn<ProjectStartupConfig>("absent");

        var configs = files.Load(manifest).GetAll<ProjectStartupConfig>().ToList();

        Assert.Equal(["startup/a.json", "startup/b.json"], configs.Select(c => c.File));
        // Checks that each asset stayed with its own file: a.json holds 60 and b.json holds 30, so
        // the values follow the name order.
        Assert.Equal([60, 30], configs.Select(c => c.Asset.TargetFps));
    }

    // The game reads sound descriptions through its own content reader, so that reader is the one checked here.
    [Fact]
    public void A_sound_description_reads_with_defaults_for_what_it_leaves_out()
    {
        using var files = SoundPack().With("sounds/click.json", "{ 'Waveform': 'Noise', 'Frequency': 300, 'Duration': 0.1 }");

        var description = files.Load(Manifest().Asset<SoundSynthDescription>("sounds/click.json")).Get<SoundSynthDescription>();

        // These are two separate objects, so the comparison relies on the description type having
        // value equality. Whatever the JSON leaves out must equal what a plain initializer leaves
        // in place.
        Assert.Equal(new SoundSynthDescription { Waveform = SynthWaveform.Noise, Frequency = 300f, Duration = 0.1f }, description);
    }

    // What the JSON library would read but JSON does not allow, put into a copy of the default pack as raw text.
    [Theory]
    [InlineData("settings/sdk.json", "\"RewardAmount\": 1", "\"RewardAmount\": 1,", "a comma before a closing bracket")]
    [InlineData("settings/sdk.json", "\"Simulated Exchange\"", "\"Simulated Exchange\",", "a comma before a closing bracket")]
    [InlineData("settings/sdk.json", "\"CountryCode\": \"US\"", "\"CountryCode\": 'US'", "double quotes, not single quotes")]
    [InlineData("settings/sdk.json", "\"CountryCode\": \"US\"", "'CountryCode': \"US\"", "double quotes, not single quotes")]
    [InlineData("ids/products.json", "[", "[ // a comment may say ', and a text may hold one: \"it's\"\n", null)]
    [InlineData("behaviour-trees/drone.json", "\"root\"", "'root'", "double quotes, not single quotes")]
    [InlineData("map/layout.json", "\"_mapSize\"", "'_mapSize'", "double quotes, not single quotes")]
    public void Loose_JSON_is_refused_naming_its_place_while_comments_are_fine(string file, string good, string bad, string? problem)
    {
        using var files = InlinePack.CopyOfDefault();
        var text = files.Read(file);
        // Guards the slicing below. If the default pack no longer contains the text, IndexOf would
        // return -1 and the range would throw; this fails first and shows what was looked for.
        Assert.Contains(good, text);
        var index = text.IndexOf(good, StringComparison.Ordinal);
        // Only the first occurrence is replaced. For "[" in ids/products.json that is the opening
        // bracket of the list, and the line break at the end of the inserted text closes the
        // comment before the first entry.
        files.Overwrite(file, text[..index] + bad + text[(index + good.Length)..]);

        if (problem is null)
        {
            // A null problem marks text that must be accepted. No assertion is needed, as an
            // exception from Load fails the test.
            files.Load(DefaultContent.CreateManifest());
            return;
        }
        var error = Assert.Throws<ContentException>(() => files.Load(DefaultContent.CreateManifest()));
        Assert.Equal(file, error.File);
        // Unparsed text has no JSON path yet, so the entry is a line and position. Only its start
        // is checked, because the numbers would shift whenever the default file is edited.
        Assert.StartsWith("line ", error.Entry);
        Assert.Contains(problem, error.Problem);
    }
}
