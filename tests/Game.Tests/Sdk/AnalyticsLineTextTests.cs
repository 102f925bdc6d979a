/*
 * Checks the analytics JSON text at two levels, with the expected text computed in the test by
 * Newtonsoft.Json and not stored as literals. The first theory compares just the parameters object
 * that JsonText appends, one table of values at a time. The second reports events through
 * LocalEventAnalyticsSdk and compares the bytes of the events file, so it also covers the time,
 * the name, the line ending and the encoding. Parameters feeds both, and a fixed clock makes the
 * time in the line predictable.
 */
using System.Globalization;
using System.Text;
using Brindlewick.Engine.IO.Json;
using Brindlewick.Saltmere.Tests.Support;
using Brindlewick.Sdk.Analytics;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Tests.Sdk;

/// <summary>
/// The analytics lines are written by our own JSON text, byte for byte what the general serializer wrote before
/// (compact, invariant, NaN and infinities as strings), so files written before and after read the same.
/// </summary>
public sealed class AnalyticsLineTextTests : IDisposable
{
    /// <summary>
    /// FloatFormatHandling.String makes the reference write NaN and the infinities as quoted
    /// strings, which the "not numbers" table relies on. Changing a setting here changes what the
    /// tests accept as the right format.
    /// </summary>
    private static readonly JsonSerializer Reference = JsonSerializer.Create(new JsonSerializerSettings
    {
        FloatFormatHandling = FloatFormatHandling.String,
        DateFormatHandling = DateFormatHandling.IsoDateFormat,
        Culture = CultureInfo.InvariantCulture,
    });

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case starts with its own
    /// folder and writer and finds no lines from another case in the file.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly AnalyticsFileWriter _writer = new();

    public void Dispose()
    {
        // The writer goes first because the file it writes lies in the folder.
        _writer.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Second is 7 and not its position 1, so the "enum" entry shows which number is written. The
    /// reference has no string converter for enums, so it writes the number 7.
    /// </summary>
    private enum Kind { First, Second = 7 }

    /// <summary>
    /// The property builds new tables on each read. The first string of a row only names the table,
    /// for the failure message and for the lookup of "nested" below. The values stay boxed in their
    /// own types on purpose: 0.1f and 0.1 take different paths to text, as do 3f and the integer 3.
    /// </summary>
    public static TheoryData<string, Dictionary<string, object?>> Parameters => new()
    {
        { "escapes", new() { ["text"] = "quote \" backslash \\ slash / apostrophe ' <tag> & amp", ["controls"] = "\n\r\t\b\f\u0000\u0001\u001f\u007f",
            ["separators"] = "\u0085 \u2028 \u2029", ["non-ASCII"] = "é ß 中 \U0001F41F", ["key \"with\"\n escapes"] = "", ["empty"] = "" } },
        { "singles", new() { ["zero"] = 0f, ["negative zero"] = -0f, ["whole"] = 3f, ["half"] = 1.5f, ["tenth"] = 0.1f, ["tiny"] = 1e-7f,
            ["huge"] = float.MaxValue, ["smallest"] = float.Epsilon, ["big whole"] = 16777216f, ["E-form whole"] = 1e20f } },
        { "doubles", new() { ["zero"] = 0d, ["negative zero"] = -0d, ["whole"] = 100d, ["tenth"] = 0.1, ["third"] = 1d / 3, ["tiny"] = 5e-324,
            ["huge"] = double.MaxValue, ["E-form whole"] = 1e20, ["not quite whole"] = 1e15 + 0.5, ["revenue"] = 0.0042 } },
        { "not numbers", new() { ["nan"] = double.NaN, ["infinity"] = double.PositiveInfinity, ["minus infinity"] = double.NegativeInfinity,
            ["single nan"] = float.NaN, ["single infinity"] = float.PositiveInfinity, ["single minus infinity"] = float.NegativeInfinity } },
        { "integers", new() { ["int min"] = int.MinValue, ["int max"] = int.MaxValue, ["long min"] = long.MinValue, ["long max"] = long.MaxValue,
            ["big"] = 5_000_000_000L, ["zero"] = 0, ["short"] = (short)-3, ["byte"] = (byte)200, ["uint"] = uint.MaxValue, ["enum"] = Kind.Second } },
        { "flags and nulls", new() { ["yes"] = true, ["no"] = false, ["nothing"] = null } },
        { "nested", new()
            {
                ["Bakery"] = new[] { new Dictionary<string, object> { ["Party"] = "Player", ["Kind"] = "wheat", ["Amount"] = 9 },
                    new Dictionary<string, object> { ["Party"] = "Drone", ["Kind"] = "flour", ["Amount"] = 12 } },
                ["BasePayload"] = new Dictionary<string, object>
                {
                    ["ResourcesAmount"] = new Dictionary<string, int> { ["coins"] = 120, ["wheat"] = 0 },
                    ["MapZoneLockers"] = new[] { "(1, 2)", "(-3, 4)" },
                    ["Nothing open"] = Array.Empty<string>(),
                    ["Empty"] = new Dictionary<string, object>(),
                    ["Deep"] = new List<object> { new List<object> { new Dictionary<string, object> { ["a"] = new List<object> { 1, "b", 2.5 } } }, 0.5f },
                },
            } },
    };

    /// <summary>
    /// Both texts come from the same dictionary instance, so the keys are met in the same order and
    /// any difference lies in how a name or value is written.
    /// </summary>
    [Theory]
    [MemberData(nameof(Parameters))]
    public void The_parameters_text_is_the_general_serializer_s_byte_for_byte(string table, Dictionary<string, object?> parameters)
    {
        var text = new StringBuilder();
        JsonText.AppendObject(text, new JsonObjectBuffer().AddFields(parameters));

        // Compares with == inside Assert.True so that the failure message can give the table's
        // name and both texts in full.
        Assert.True(ReferenceText(parameters) == text.ToString(), $"{table}:\n{ReferenceText(parameters)}\n{text}");
    }

    /// <summary>
    /// The tick counts pick out the fraction of a second: the one ending in 8901234 must give
    /// .8901234, the one ending in seven zeros must still give .0000000. A value of 0 stands for
    /// the Unix epoch, which is not a compile-time constant and so can't be an attribute argument.
    /// </summary>
    [Theory]
    [InlineData("TileUnlocked", 0L)]
    [InlineData("name \"quoted\" \u2028", 638_712_345_678_901_234L)]
    [InlineData("AppStarted", 638_712_345_670_000_000L)]
    public void A_whole_line_in_the_file_is_the_general_serializer_s_line(string name, long ticks)
    {
        var clock = new FixedClock(new DateTimeOffset(ticks == 0 ? DateTime.UnixEpoch.Ticks : ticks, TimeSpan.Zero));
        // Finds the row by its name, so reordering the tables is harmless but renaming "nested"
        // makes First throw.
        var parameters = (Dictionary<string, object?>)Parameters.First(row => (string)row[0] == "nested")[1];

        // Two SDK instances share one writer and one folder, so the second line must be appended
        // after the first and not replace it.
        new LocalEventAnalyticsSdk(_folder.Path, clock, _writer).ReportEvent(name, new JsonObjectBuffer().AddFields(parameters));
        // Null parameters must come out as an empty object, as ReferenceLine writes them.
        new LocalEventAnalyticsSdk(_folder.Path, clock, _writer).ReportEvent(name, null);
        // The file is read directly below, so the writer has to be drained before the comparison.
        _writer.Drain();

        var expected = ReferenceLine(clock, name, parameters) + ReferenceLine(clock, name, null);
        // Encoding.UTF8.GetBytes adds no byte order mark, so one at the start of the file would
        // fail the test, as would a different line ending.
        Assert.Equal(Encoding.UTF8.GetBytes(expected), File.ReadAllBytes(_folder.File(AnalyticsFiles.Events)));
    }

    // The line exactly as the general serializer wrote it, with the time written as its round-trip text.
    private static string ReferenceLine(TimeProvider clock, string name, Dictionary<string, object?>? parameters)
    {
        var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var writer = new JsonTextWriter(text) { Formatting = Formatting.None })
        {
            writer.WriteStartObject();
            writer.WritePropertyName("time");
            // Passed as ready text, because "O" keeps all seven fraction digits while the
            // serializer's own date format drops trailing zeros.
            writer.WriteValue(clock.GetUtcNow().UtcDateTime.ToString("O", CultureInfo.InvariantCulture));
            writer.WritePropertyName("name");
            writer.WriteValue(name);
            writer.WritePropertyName("parameters");
            if (parameters is null)
            {
                writer.WriteStartObject();
                writer.WriteEndObject();
            }
            else
            {
                Reference.Serialize(writer, parameters);
            }
            writer.WriteEndObject();
        }
        // A plain "\n" on every platform. The text is read after the using block, when the JSON
        // writer has been closed and has flushed everything into the StringWriter.
        return text + "\n";
    }

    private static string ReferenceText(Dictionary<string, object?> parameters)
    {
        var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var writer = new JsonTextWriter(text) { Formatting = Formatting.None }) Reference.Serialize(writer, parameters);
        return text.ToString();
    }

    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
