/*
 * Exercises the preferences store against a real file in a temporary folder: typed values, when a
 * save really writes, closing, and recovery from damaged files and failed writes. A typical test
 * fills a store from Open, saves it, then calls Open again, so the second store can only know what
 * reached the disk. The stores of one test share _folder and _logger, so what a later load logs
 * can be asserted too. CountingStorage wraps the file storage where a test has to count writes or
 * make one fail.
 */
using Pyrelane.Engine.Preferences;

namespace Pyrelane.Engine.Tests.Preferences;

public sealed class PreferencesStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no two cases share this
    /// folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("prefs").FullName;
    private readonly RecordingLogger _logger = new();

    private string FilePath => Path.Combine(_folder, "preferences.json");

    [Fact]
    public void Typed_values_survive_a_restart_and_a_wrong_type_gives_the_default()
    {
        var store = Open();
        var when = new DateTime(2031, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        store.SetBool("sound", true);
        store.SetInt("launches", 42);
        store.SetFloat("volume", 0.35f);
        store.SetString("language", "de");
        store.SetDateTime("last", when);
        store.SetObject("window", new Window(1280, 800));
        Assert.True(store.Save());

        var reopened = Open();

        Assert.True(reopened.GetBool("sound"));
        Assert.Equal(42, reopened.GetInt("launches"));
        Assert.Equal(0.35f, reopened.GetFloat("volume"));
        Assert.Equal("de", reopened.GetString("language"));
        Assert.Equal(when, reopened.GetDateTime("last"));
        // DateTime equality compares ticks and ignores Kind, so a value that came back as local or
        // unspecified would pass the line above.
        Assert.Equal(DateTimeKind.Utc, reopened.GetDateTime("last").Kind);
        Assert.Equal(new Window(1280, 800), reopened.GetObject<Window>("window"));
        // "language" holds the text "de", so reading it as an int gives the caller's default of 7
        // and does not throw.
        Assert.Equal(7, reopened.GetInt("language", 7));
        Assert.Equal("none", reopened.GetString("missing", "none"));
    }

    [Fact]
    public void Saving_writes_only_after_a_change_and_leaves_no_temporary_file()
    {
        var storage = new CountingStorage(new FilePreferencesStorage(FilePath));
        var store = new PreferencesStore(storage, _logger);

        store.SetInt("a", 1);
        store.Save();
        // Setting the value already held must not mark the store as changed, or the first save in
        // the loop would write again.
        store.SetInt("a", 1);
        for (var second = 0; second < 60; second++)
            store.Save();
        store.DeleteKey("a");
        store.Save();

        // One write for the first SetInt and one for DeleteKey; the repeated value and the sixty
        // idle saves add none.
        Assert.Equal(2, storage.Writes);
        Assert.Equal([FilePath], Directory.GetFiles(_folder));
    }

    [Fact]
    public void A_closed_store_takes_no_more_values_and_writes_nothing_so_an_emptied_file_stays_empty()
    {
        var store = Open();
        store.SetString("account", "p1");
        store.Save();
        store.DeleteAll();
        store.Save();
        store.Close();

        store.SetString("account", "p2");
        store.SetInt("sessions", 3);
        Assert.False(store.Save());

        var reopened = Open();
        Assert.Empty(reopened.Keys);
        // Closing belongs to the one store object: a new store over the same file accepts values
        // and saves them.
        reopened.SetInt("sessions", 1);
        Assert.True(reopened.Save());
    }

    [Fact]
    public void A_torn_write_leaves_the_last_saved_preferences_whole()
    {
        var store = Open();
        store.SetString("name", "kept");
        store.Save();
        // Imitates a process that died while writing: half an entry lies in the temporary file
        // beside the complete preferences file.
        File.WriteAllText(FilePath + Pyrelane.Engine.Files.SafeFile.TemporarySuffix, "{\"name\":{\"Type\":\"str");

        Assert.Equal("kept", Open().GetString("name"));
    }

    /// <summary>
    /// Each case is valid JSON, so the file as a whole still parses and only one entry is bad: a
    /// number where text is expected, an unknown, missing or non-text type, or something that is no
    /// object at all.
    /// </summary>
    public static TheoryData<string> BadEntries =>
    [
        "{\"Type\":\"int\",\"Value\":5}",
        "{\"Type\":\"colour\",\"Value\":\"red\"}",
        "{\"Value\":\"1\"}",
        "{\"Type\":[],\"Value\":\"1\"}",
        "null",
        "[1,2]",
        "\"just a text\"",
    ];

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void A_bad_entry_loses_that_entry_alone_and_says_so(string bad)
    {
        var store = Open();
        store.SetBool("consent", true);
        store.SetString("language", "de");
        store.SetString("savegameId", "p1");
        store.Save();
        var text = File.ReadAllText(FilePath);
        // Cuts off the closing brace to append one more entry, which works because the saved text
        // ends in that brace and already holds entries for the comma to follow.
        File.WriteAllText(FilePath, text[..^1] + ",\"broken\":" + bad + "}");

        var reopened = Open();

        Assert.True(reopened.GetBool("consent"));
        Assert.Equal("de", reopened.GetString("language"));
        Assert.Equal("p1", reopened.GetString("savegameId"));
        Assert.False(reopened.HasKey("broken"));
        Assert.Contains(_logger.Texts, t => t.Contains("broken", StringComparison.Ordinal));
        // Setting the file aside is for text that cannot be parsed at all; here the good entries
        // stay in use.
        Assert.False(File.Exists(FilePath + ".unreadable"));
    }

    [Fact]
    public void Unreadable_preferences_are_kept_aside_and_a_fresh_set_begins()
    {
        File.WriteAllText(FilePath, "not json at all");

        var store = Open();
        store.SetInt("fresh", 1);
        store.Save();

        Assert.Single(_logger.Errors);
        Assert.Equal("not json at all", File.ReadAllText(FilePath + ".unreadable"));
        Assert.Equal(1, Open().GetInt("fresh"));
    }

    [Fact]
    public void A_failed_write_is_logged_and_retried_at_the_next_save()
    {
        var storage = new CountingStorage(new FilePreferencesStorage(FilePath)) { FailNext = true };
        var store = new PreferencesStore(storage, _logger);
        store.SetInt("a", 5);

        Assert.False(store.Save());
        // The store stays dirty after a failed write, which is what lets the next Save try again
        // without a new change.
        Assert.True(store.IsDirty);
        Assert.True(store.Save());
        Assert.Equal(5, Open().GetInt("a"));
        Assert.Single(_logger.Errors);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private PreferencesStore Open() => new(new FilePreferencesStorage(FilePath), _logger);

    private sealed record Window(int Width, int Height);

    private sealed class CountingStorage(IPreferencesStorage inner) : IPreferencesStorage
    {
        public int Writes { get; private set; }

        public bool FailNext { get; set; }

        public string? Read() => inner.Read();

        public void Write(string contents)
        {
            if (FailNext)
            {
                // Cleared before the throw, so exactly one write fails; that attempt neither
                // counts in Writes nor reaches the file.
                FailNext = false;
                throw new IOException("disk full");
            }

            Writes++;
            inner.Write(contents);
        }

        public void SetAside() => inner.SetAside();
    }
}
