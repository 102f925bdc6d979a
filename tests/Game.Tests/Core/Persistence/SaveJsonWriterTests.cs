/*
 * Compares the text of the hand-written save writer with that of Json.NET for records filled by
 * reflection. ComponentTypes finds the classes, AddFilled puts one into a record, and Fill gives
 * each written member a value that EdgeValue picks from the member's type and a row number.
 * LibraryText then supplies the expected text and SaveText.Write the actual one. Further tests
 * cover whole files, the machine's culture and allocation on repeated writes.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Json;
using Brindlewick.Saltmere.Persistence.Model;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Brindlewick.Saltmere.Tests.Core.Persistence;

/// <summary>
/// The save writer's text is byte for byte the JSON library's indented text of the same records, the form every
/// save file has. Each saved member of every record component is filled, row by row, from a table of edge values
/// of its kind, found through the library's own view of the component, so a member the writer leaves out, orders
/// differently or formats differently shows up here.
/// </summary>
public sealed class SaveJsonWriterTests
{
    /// <summary>
    /// Serves two purposes: it produces the expected text, and its contracts tell Fill which
    /// members exist. Both therefore follow the same settings.
    /// </summary>
    private static readonly JsonSerializer Library = SaveFileSerializer.Create();

    /// <summary>
    /// Holds both sides of the step from one digit to two, and int.MinValue, whose positive
    /// counterpart does not fit an int.
    /// </summary>
    private static readonly int[] Ints = [0, 1, -1, 9, 10, -10, 42, 1_000_000, int.MaxValue, int.MinValue];

    /// <summary>
    /// Includes negative zero, the smallest subnormal and smallest normal values, both extremes,
    /// and the three values for which JSON has no number form.
    /// </summary>
    private static readonly float[] Floats =
    [
        0f, -0f, 1f, -1f, 5f, 0.1f, 12.75f, -3.5f, 1f / 3f, 0.3f, 1e7f, 12345678f, 16777216f, 1e15f, 1e16f, 1e20f,
        -1e20f, 1e-4f, 1e-5f, 1.5e-7f, float.Epsilon, 1.17549435e-38f, float.MaxValue, float.MinValue,
        float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    ];

    /// <summary>
    /// Covers control characters, Unicode line separators, surrogates without a partner and, in the
    /// last entry, every 16-bit character value once. An escaping rule that differs for a single
    /// character is therefore noticed.
    /// </summary>
    private static readonly string?[] Texts =
    [
        null, "", "a", "3f2b9c1e-8d4a-4f6b-9e2d-7a1c5b8e0f3d", "quote \" backslash \\ slash / apostrophe ' <>&",
        string.Concat(Enumerable.Range(0, 0x20).Select(c => (char)c)) + "\u007f\u0080\u0085\u00a0\u2028\u2029\ufeff\uffff",
        "wörld 日本 😀", "\ud800 lone \udc00", "2024-01-31T10:00:00", "/Date(1700000000000)/", "NaN",
        new string(Enumerable.Range(0, 0x10000).Select(c => (char)c).ToArray()),
    ];

    private static readonly bool[] Bools = [false, true];

    /// <summary>
    /// Null, empty, one element and several elements differ in brackets, line breaks and commas.
    /// </summary>
    private static readonly int[]?[] IntArrays = [null, [], [0], [1, -2, int.MaxValue, int.MinValue, 10]];

    private static readonly Vector2Int[] Vectors = [default, new(3, -2), new(-10, 10), new(int.MinValue, int.MaxValue)];

    private static readonly int[] ListLengths = [0, 1, 3];

    /// <summary>
    /// Must be at least the length of the longest table, the 27 floats, so that each member of a
    /// component meets every value for its type. A longer table needs more rows.
    /// </summary>
    private const int Rows = 30;

    public static TheoryData<string> ComponentNames() => new(ComponentTypes().Select(type => type.Name));

    [Theory]
    [MemberData(nameof(ComponentNames))]
    public void Every_component_is_written_as_the_library_writes_it_for_every_edge_value_of_its_members(string name)
    {
        var type = ComponentTypes().Single(candidate => candidate.Name == name);

        for (var row = 0; row < Rows; row++)
        {
            var record = new CompoundModel();
            AddFilled(record, type, row);
            // A second component of the same class with the next row's values also tests the
            // separator between bindings.
            AddFilled(record, type, row + 1);

            Assert.Equal(LibraryText([record]), SaveText.Write(record));
        }
    }

    [Fact]
    public void Files_of_no_records_empty_records_and_many_records_are_written_as_the_library_writes_them()
    {
        var mixed = new CompoundModel();
        var row = 0;
        foreach (var type in ComponentTypes()) AddFilled(mixed, type, row++);
        var keyed = new CompoundModel();
        keyed.Add<MapTileCoordinateModel>().Coordinate = new Vector2Int(-1, 4);
        keyed.Add<ShopDroneUnlockedModel>();
        keyed.Add<QuestsStateModel>().GetQuestStateModel(2);

        // Empty records stand first and between filled ones, and one record appears twice, to test
        // commas and state left over from the record before.
        CompoundModel[][] files = [[], [new CompoundModel()], [new CompoundModel(), mixed, new CompoundModel(), keyed, mixed]];

        Assert.All(files, records => Assert.Equal(LibraryText(records), SaveText.Write(records)));
    }

    [Fact]
    public void The_text_does_not_follow_the_culture_of_the_machine()
    {
        var record = new CompoundModel();
        var generator = record.Add<GeneratorModel>();
        generator.Initialize(-12.5f, -40);
        generator.ChangeIncomeTimer(1e-5f);
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German formatting uses a decimal comma, and the minus sign is replaced by "~". Any
            // number formatted with the current culture would differ from the library's text.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE") { NumberFormat = { NegativeSign = "~" } };
            Assert.Equal(LibraryText([record]), SaveText.Write(record));
        }
        finally
        {
            // Restored even when the assertion fails, so that later tests on this thread do not
            // run under the altered culture.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Writing_a_changed_record_again_into_the_same_builder_allocates_nothing()
    {
        var records = new List<CompoundModel>();
        foreach (var type in ComponentTypes())
        {
            var record = new CompoundModel();
            AddFilled(record, type, records.Count);
            records.Add(record);
        }
        var amount = records.Single(record => record.Has<ReserveAmountModel>()).First<ReserveAmountModel>();
        var timer = records.Single(record => record.Has<GeneratorModel>()).First<GeneratorModel>();
        var writer = new SaveJsonWriter();
        var text = new StringBuilder();
        // Two writes before measuring let the builder grow to its size and keep first-use costs
        // out of the count.
        SaveFileSerializer.Write(writer, records, text);
        SaveFileSerializer.Write(writer, records, text);

        // Counts this thread's allocations only, so tests running in parallel do not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < 20; round++)
        {
            // New values each round force the numbers to be formatted again, with changing
            // lengths: the timer runs from 0 to about 7.03.
            amount.Amount = round;
            timer.ChangeIncomeTimer(round * 0.37f);
            SaveFileSerializer.Write(writer, records, text);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Equal to a single copy of the records, so each write replaces the builder's earlier text
        // and does not append to it.
        Assert.Equal(LibraryText(records), text.ToString());
    }

    /// <summary>
    /// Sorted by name, because the position decides which edge values a class gets and reflection
    /// promises no order.
    /// </summary>
    private static IEnumerable<Type> ComponentTypes() =>
        typeof(ModelBase).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(ModelBase))).OrderBy(type => type.Name);

    private static string LibraryText(IReadOnlyList<CompoundModel> records)
    {
        var text = new StringBuilder();
        // The JSON writer takes its line ends from this text writer, so they are set to a line
        // feed on every platform.
        using (var writer = new StringWriter(text, CultureInfo.InvariantCulture) { NewLine = "\n" })
        {
            Library.Serialize(writer, records);
        }
        return text.ToString();
    }

    // The component added through the record (as play adds it), then every member the library writes set from
    // the row's edge value of its kind: each kind's table is walked at its own pace, so rows mix the values.
    private static void AddFilled(CompoundModel record, Type type, int row)
    {
        // Add is generic and the class is known only at run time, so the method is closed over the
        // type by reflection.
        var add = typeof(CompoundModel).GetMethod(nameof(CompoundModel.Add))!.MakeGenericMethod(type);
        Fill(add.Invoke(record, null)!, row);
    }

    private static void Fill(object target, int row)
    {
        var contract = (JsonObjectContract)Library.ContractResolver.ResolveContract(target.GetType());
        var member = 0;
        foreach (var property in contract.Properties.Where(property => !property.Ignored && property.Readable))
        {
            // Moves one step along the tables per member, so two int members in row 0 get 0 and 1
            // and a swap between them would show.
            var value = EdgeValue(property.PropertyType!, row + member++);
            if (property.Writable) property.ValueProvider!.SetValue(target, value);
            else BackingField(target.GetType(), property.UnderlyingName!).SetValue(target, value);
        }
    }

    private static object? EdgeValue(Type type, int row)
    {
        if (type == typeof(int)) return Ints[row % Ints.Length];
        if (type == typeof(float)) return Floats[row % Floats.Length];
        if (type == typeof(string)) return Texts[row % Texts.Length];
        if (type == typeof(bool)) return Bools[row % Bools.Length];
        // Copies the array, so that a component never holds the shared table itself. Indexes wrap
        // round: row 5 picks entry 1, the empty array.
        if (type == typeof(int[])) return IntArrays[row % IntArrays.Length]?.ToArray();
        if (type == typeof(Vector2Int)) return Vectors[row % Vectors.Length];
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            var itemType = type.GetGenericArguments()[0];
            // Row 2, for example, gives three items, filled from rows 2, 9 and 16, so neighbouring
            // items differ.
            for (var i = 0; i < ListLengths[row % ListLengths.Length]; i++)
            {
                // Also accepts item classes whose parameterless constructor is not public.
                var item = Activator.CreateInstance(itemType, nonPublic: true)!;
                Fill(item, row + i * 7);
                list.Add(item);
            }
            return list;
        }
        // Fails loudly for a member type without a table. Leaving such a member at its default
        // would let it pass untested.
        throw new InvalidOperationException($"No edge values for saved members of type {type}: add a table for it");
    }

    // A member written only for readers of the file is a property over a field of the same name.
    private static FieldInfo BackingField(Type type, string property) =>
        type.GetField("_" + char.ToLowerInvariant(property[0]) + property[1..], BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new InvalidOperationException($"{type.Name}.{property} has no field to set");
}
