/*
 * Checks that preferences survive on disk and that a bad file never blocks start-up. Most tests
 * write through one store and read through a second one opened on the same path, so the asserted
 * values come from the file and not from memory. The bad-file tests plant the content first,
 * because loading and its log lines happen in the store's constructor. xUnit builds a new instance
 * per test, so each test owns a fresh folder that Dispose removes.
 */
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Prefs;

namespace Brindlewick.Engine.Tests.Prefs;

public sealed class PreferencesStoreTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "engine-prefs-tests", Guid.NewGuid().ToString("N"));

    public PreferencesStoreTests() => Directory.CreateDirectory(_folder);

    private string PrefsFile => Path.Combine(_folder, "prefs.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Values_keep_their_type_per_key_in_the_file()
    {
        var store = new PreferencesStore(PrefsFile);

        store.SetInt("count", 3);
        store.SetFloat("ratio", 0.5f);
        store.SetString("name", "ok");
        // Setting a key with another type replaces the old entry instead of adding a second one,
        // and the key keeps its first place in the file.
        store.SetString("count", "now text");

        Assert.Equal("""
            {
              "count": {
                "string": "now text"
              },
              "ratio": {
                "float": 0.5
              },
              "name": {
                "string": "ok"
              }
            }
            """.ReplaceLineEndings(), File.ReadAllText(PrefsFile).ReplaceLineEndings());
        var reopened = new PreferencesStore(PrefsFile);
        // A read of the wrong type gives the caller's fallback: "count" now holds text, so GetInt
        // returns -1, and below GetInt on the float "ratio" returns 9 without converting.
        Assert.Equal((-1, "now text"), (reopened.GetInt("count", -1), reopened.GetString("count")));
        Assert.Equal((0.5f, 9), (reopened.GetFloat("ratio"), reopened.GetInt("ratio", 9)));
    }

    /// <summary>
    /// JSON has no number literal for these values. The tuple comparison uses float.Equals, for
    /// which NaN equals NaN, so the NaN case can pass.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_float_that_is_no_finite_number_reads_back_and_keeps_the_other_keys(float value)
    {
        var store = new PreferencesStore(PrefsFile);
        store.SetInt("count", 3);

        store.SetFloat("ratio", value);

        var reopened = new PreferencesStore(PrefsFile);
        Assert.Equal((value, 3), (reopened.GetFloat("ratio"), reopened.GetInt("count")));
        Assert.False(File.Exists(PrefsFile + ".unreadable"));
    }

    /// <summary>
    /// Some JSON readers turn such strings into dates while parsing, which would hand back
    /// reformatted text.
    /// </summary>
    [Theory]
    [InlineData("2024-01-31T10:00:00")]
    [InlineData("/Date(1700000000000)/")]
    public void A_text_that_looks_like_a_date_reads_back_as_written(string text)
    {
        new PreferencesStore(PrefsFile).SetString("when", text);

        Assert.Equal(text, new PreferencesStore(PrefsFile).GetString("when"));
        Assert.False(File.Exists(PrefsFile + ".unreadable"));
    }

    [Fact]
    public void Deleting_keys_is_written_through()
    {
        var store = new PreferencesStore(PrefsFile);
        store.SetInt("a", 1);
        store.SetInt("b", 2);

        store.DeleteKey("a");
        Assert.False(new PreferencesStore(PrefsFile).HasKey("a"));
        store.DeleteAll();
        Assert.False(new PreferencesStore(PrefsFile).HasKey("b"));
    }

    /// <summary>
    /// Malformed JSON is only one cause: a wrong root, an untyped value, a fraction or a number
    /// above 2147483647 as int, an unknown type name, two types in one entry and a repeated key all
    /// reject the whole file.
    /// </summary>
    [Theory]
    [InlineData("{\"a\": ")]
    [InlineData("[1, 2]")]
    [InlineData("{\"a\": 5}")]
    [InlineData("{\"a\": {\"int\": 1.5}}")]
    [InlineData("{\"a\": {\"int\": 99999999999}}")]
    [InlineData("{\"a\": {\"bool\": true}}")]
    [InlineData("{\"a\": {\"int\": 1, \"float\": 2.0}}")]
    [InlineData("")]
    [InlineData(" \n\t")]
    [InlineData("null")]
    [InlineData("{\"a\": {\"int\": 1}, \"a\": {\"int\": 2}}")]
    public void An_unreadable_file_is_moved_aside_and_logged_and_the_store_starts_empty(string text)
    {
        File.WriteAllText(PrefsFile, text);
        var errors = new List<string>();
        var thread = Environment.CurrentManagedThreadId;
        void OnLine(LogLevel level, string message)
        {
            // The log event is static and other test classes may run in parallel, so only lines
            // from this test's own thread count.
            if (level == LogLevel.Error && Environment.CurrentManagedThreadId == thread) errors.Add(message);
        }
        Log.LineWritten += OnLine;
        PreferencesStore store;
        try { store = new PreferencesStore(PrefsFile); }
        finally { Log.LineWritten -= OnLine; }

        // Writing before the checks shows that a later save creates a new file and leaves the
        // set-aside copy untouched.
        store.SetInt("b", 1);

        Assert.False(store.HasKey("a"));
        Assert.Equal(text, File.ReadAllText(PrefsFile + ".unreadable"));
        Assert.Contains(PrefsFile, Assert.Single(errors));
        Assert.Equal(1, new PreferencesStore(PrefsFile).GetInt("b", 0));
    }

    [Fact]
    public void A_file_far_larger_than_preferences_ever_are_is_set_aside_unread_with_a_warning()
    {
        // Well-formed JSON whose text alone fills the limit; the 21 characters around it push the
        // file over, so size is the only reason to refuse it.
        var text = "{\"a\": {\"string\": \"" + new string('x', (int)PreferencesStore.MaxFileBytes) + "\"}}";
        File.WriteAllText(PrefsFile, text);
        var lines = new List<(LogLevel Level, string Message)>();
        var thread = Environment.CurrentManagedThreadId;
        void OnLine(LogLevel level, string message)
        {
            // Lines of every level are collected, so the single warning also proves that no error
            // was logged.
            if (Environment.CurrentManagedThreadId == thread && message.Contains(PrefsFile, StringComparison.Ordinal)) lines.Add((level, message));
        }
        Log.LineWritten += OnLine;
        PreferencesStore store;
        try { store = new PreferencesStore(PrefsFile); }
        finally { Log.LineWritten -= OnLine; }

        Assert.False(store.HasKey("a"));
        Assert.Equal(LogLevel.Warning, Assert.Single(lines).Level);
        // The text is plain ASCII written as UTF-8, so its character count equals the file's byte
        // count.
        Assert.Equal(text.Length, new FileInfo(PrefsFile + ".unreadable").Length);
    }
}
