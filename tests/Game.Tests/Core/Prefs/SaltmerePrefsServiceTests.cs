/*
 * Runs the preferences service over a file in a temporary folder and checks how stored values
 * convert on reading, that writes need no separate save, and what the service does once reset or
 * paused. NewService builds a new store over the same path on each call, so a second call within a
 * test shows what is on disk, not what the first service holds in memory. WriteOneOfEach tries one
 * write of each type for the two states in which writes must be dropped. xUnit creates a new
 * instance of the class for each case, so cases share no folder.
 */
using Brindlewick.Engine.Prefs;
using Brindlewick.Saltmere.Prefs;
using Brindlewick.Saltmere.Tests.Support;

namespace Brindlewick.Saltmere.Tests.Core.Prefs;

public sealed class SaltmerePrefsServiceTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string PrefsFile => _folder.File("prefs.json");

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(null, true, true)]
    [InlineData(null, false, false)]
    [InlineData(0, true, false)]
    [InlineData(5, false, true)]
    [InlineData(-1, true, false)]
    public void Bools_read_as_a_positive_int_or_the_default_when_missing(int? stored, bool defaultValue, bool expected)
    {
        var prefs = NewService();
        // A null row leaves the key unwritten, so the default comes back. The 0 and -1 rows read
        // as false although their default is true, which shows that the test is "above zero" and
        // not "other than zero".
        if (stored is { } value) prefs.SetInt(SaltmerePrefsKeys.BarnTutorialMessageShowed, value);

        Assert.Equal(expected, prefs.GetBool(SaltmerePrefsKeys.BarnTutorialMessageShowed, defaultValue));
    }

    [Theory]
    [InlineData(null, 7)]
    [InlineData("abc", 7)]
    [InlineData(" 42", 42)]
    [InlineData("-12 ", -12)]
    [InlineData("+3", 3)]
    [InlineData("99999999999999999999", 7)]
    [InlineData("1.5", 7)]
    public void Longs_are_parsed_from_their_stored_text(string? stored, long expected)
    {
        var prefs = NewService();
        // Spaces around the digits and a leading sign are accepted. Text that is no whole number,
        // or one too large for a long such as the twenty nines, gives the default of 7.
        if (stored is not null) prefs.SetString(SaltmerePrefsKeys.AppInstallTimestamp, stored);

        Assert.Equal(expected, prefs.GetLong(SaltmerePrefsKeys.AppInstallTimestamp, 7));
    }

    [Fact]
    public void Every_write_reaches_the_file_at_once()
    {
        var prefs = NewService();

        prefs.SetLong(SaltmerePrefsKeys.AppInstallTimestamp, -1700000000L);
        prefs.SetBool(SaltmerePrefsKeys.BarnTutorialMessageShowed, true);
        prefs.SetInt(SaltmerePrefsKeys.AppSessionsCount, 3);
        prefs.SetFloat(SaltmerePrefsKeys.LatestTrackedReturnDay, 1.25f);

        // Nothing saves or disposes the first service before this point, so the values read below
        // were already in the file.
        var reopened = NewService();
        // A long is kept as its decimal text, so it can be read back as a string.
        Assert.Equal("-1700000000", reopened.GetString(SaltmerePrefsKeys.AppInstallTimestamp));
        Assert.True(reopened.GetBool(SaltmerePrefsKeys.BarnTutorialMessageShowed, false));
        Assert.Equal(3, reopened.GetInt(SaltmerePrefsKeys.AppSessionsCount, 0));
        Assert.Equal(1.25f, reopened.GetFloat(SaltmerePrefsKeys.LatestTrackedReturnDay, -1f));
        Assert.Equal("", reopened.GetString(SaltmerePrefsKeys.OfflineAt));
        Assert.Equal(-1f, reopened.GetFloat(SaltmerePrefsKeys.OfflineAt, -1f));
    }

    [Fact]
    public void After_reset_every_key_is_gone_and_no_setter_writes_again()
    {
        var prefs = NewService();
        prefs.SetInt(SaltmerePrefsKeys.AppSessionsCount, 4);

        prefs.ResetData();
        WriteOneOfEach(prefs);

        Assert.Equal(0, prefs.GetInt(SaltmerePrefsKeys.AppSessionsCount, 0));
        Assert.False(prefs.HasKey(SaltmerePrefsKeys.OfflineAt));
        // A new service over the same file shows that the reset reached the disk as well as
        // memory.
        Assert.False(NewService().HasKey(SaltmerePrefsKeys.AppSessionsCount));
    }

    [Fact]
    public void After_pause_reads_still_work_but_nothing_changes()
    {
        var prefs = NewService();
        prefs.SetInt(SaltmerePrefsKeys.InterstitialsWatchCount, 2);

        prefs.PauseData();
        // WriteOneOfEach does not touch this key, so this line alone tries to overwrite an
        // existing value; the helper covers keys that do not exist yet.
        prefs.SetInt(SaltmerePrefsKeys.InterstitialsWatchCount, 3);
        WriteOneOfEach(prefs);

        Assert.Equal(2, prefs.GetInt(SaltmerePrefsKeys.InterstitialsWatchCount, 0));
        Assert.False(prefs.HasKey(SaltmerePrefsKeys.OfflineAt));
        Assert.Equal(2, NewService().GetInt(SaltmerePrefsKeys.InterstitialsWatchCount, 0));
    }

    private SaltmerePrefsService NewService() => new(new PreferencesStore(PrefsFile));

    private static void WriteOneOfEach(SaltmerePrefsService prefs)
    {
        prefs.SetInt(SaltmerePrefsKeys.AppSessionsCount, 1);
        prefs.SetFloat(SaltmerePrefsKeys.LatestTrackedReturnDay, 2f);
        prefs.SetString(SaltmerePrefsKeys.OfflineAt, "5");
        prefs.SetBool(SaltmerePrefsKeys.BarnTutorialMessageShowed, true);
        prefs.SetLong(SaltmerePrefsKeys.AppInstallTimestamp, 9);
    }
}
