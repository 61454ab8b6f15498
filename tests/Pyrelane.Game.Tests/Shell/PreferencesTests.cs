/*
 * Checks the typed player preferences and the stored environment override against an in-memory
 * store. Tests write through one side, the service or the raw store, and read through the other to
 * pin keys, conversions and defaults. Building a second service or model over the same store plays
 * the next start of the game, and shows that a value comes from the store and not from the object
 * that wrote it.
 */
using Pyrelane.Game.Shell.Environment;
using Pyrelane.Game.Shell.Preferences;

namespace Pyrelane.Game.Tests.Shell;

public sealed class PreferencesTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case begins with an
    /// empty store.
    /// </summary>
    private readonly MemoryPreferences _store = new();

    [Fact]
    public void A_first_install_reads_the_defaults_telling_absent_from_empty()
    {
        var prefs = new PlayerPrefsService(_store);

        Assert.False(prefs.MusicMuted);
        Assert.False(prefs.SoundMuted);
        // These three read as null when nothing is stored, while the texts below read as empty.
        // Callers that test for null depend on that difference.
        Assert.Null(prefs.SavegameId);
        Assert.Null(prefs.Organic);
        Assert.Null(prefs.InterruptedAdDetails);
        Assert.Equal("", prefs.AdvertisingId);
        Assert.Equal("", prefs.LastKnownPlayFabId);
        Assert.Equal("", prefs.PushNotificationCache);
        Assert.Equal("", prefs.MediaSource);
    }

    /// <summary>
    /// The rule is greater than zero, not equal to one and not different from zero: 5 reads as true
    /// and -3 as false.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(5, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(-3, false)]
    public void A_stored_integer_above_zero_reads_as_true(int stored, bool expected)
    {
        _store.SetInt(PlayerPrefsService.KMusicMuted, stored);

        Assert.Equal(expected, new PlayerPrefsService(_store).MusicMuted);
    }

    [Fact]
    public void Writes_reach_the_store_under_their_keys_and_flush_except_the_media_source()
    {
        var prefs = new PlayerPrefsService(_store);

        prefs.SoundMuted = true;
        prefs.SavegameId = "abc";
        // Two writes give two saves, so each of these setters flushes at once.
        Assert.Equal(2, _store.Saves);
        Assert.Equal(1, _store.Values["Audio.SoundMuted"]);
        Assert.Equal("abc", _store.Values["SavegameId"]);

        // The count stays at 2: this value goes into the store without a flush, yet a new service
        // over the same store reads it.
        prefs.MediaSource = "organic";
        Assert.Equal(2, _store.Saves);
        Assert.Equal("organic", new PlayerPrefsService(_store).MediaSource);
    }

    [Fact]
    public void Clearing_the_interrupted_ad_removes_its_key_so_it_reads_absent_again()
    {
        var prefs = new PlayerPrefsService(_store) { InterruptedAdDetails = "{}" };

        // Assigning null deletes the key instead of storing an empty text, which would read back
        // as present.
        prefs.InterruptedAdDetails = null;

        Assert.False(_store.HasKey(PlayerPrefsService.KInterruptedAdDetails));
        Assert.Null(prefs.InterruptedAdDetails);
    }

    [Fact]
    public void A_date_time_round_trips_and_unreadable_text_gives_the_default()
    {
        var prefs = new PlayerPrefsService(_store);
        var time = new DateTime(2031, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        var fallback = new DateTime(2000, 1, 1);

        prefs.SetDateTimePref("When", time);
        _store.SetString("Broken", "not a date");

        // DateTime equality compares ticks and ignores Kind, so this pins that the UTC clock
        // reading comes back unshifted.
        Assert.Equal(time, prefs.GetDateTimePref("When", fallback));
        Assert.Equal(fallback, prefs.GetDateTimePref("Broken", fallback));
        Assert.Equal(fallback, prefs.GetDateTimePref("Missing", fallback));
    }

    [Fact]
    public void The_diagnostic_lists_only_stored_keys_of_the_table()
    {
        var prefs = new PlayerPrefsService(_store) { MusicMuted = true, AdvertisingId = "ad-1" };
        _store.SetString("Other.Package.Key", "x");

        // A stored flag is listed as the text 1. Keys of the table with no stored value are left
        // out, and so is a stored key that is not in the table.
        Assert.Equal(
            [KeyValuePair.Create("Audio.MusicMuted", "1"), KeyValuePair.Create("AdvertisingId", "ad-1")],
            prefs.LogAllPlayerPrefs());
    }

    /// <summary>
    /// The presence of the key makes the override, and its value picks the environment: 1 is
    /// production, while 0 and 7 both override to something other than production.
    /// </summary>
    [Theory]
    [InlineData(null, false, false)]
    [InlineData(1, true, true)]
    [InlineData(0, true, false)]
    [InlineData(7, true, false)]
    public void The_environment_override_reads_its_stored_choice(int? stored, bool overridden, bool production)
    {
        if (stored is { } value)
            _store.SetInt(VorrelEnvironmentOverrideModel.Key, value);

        var model = new VorrelEnvironmentOverrideModel(_store);

        Assert.Equal((overridden, production), (model.HasOverridenEnvironment, model.IsSetToProductionEnvironment));
    }

    [Fact]
    public void The_environment_override_is_stored_for_the_next_start_and_can_be_dropped()
    {
        var model = new VorrelEnvironmentOverrideModel(_store);

        model.SetProductionEnvironment();
        // Read through a new model to prove that the choice was stored. The asserts on the first
        // model show that it follows its own changes without a restart.
        Assert.True(new VorrelEnvironmentOverrideModel(_store).IsSetToProductionEnvironment);

        model.SetStagingEnvironment();
        Assert.Equal((true, false), (model.HasOverridenEnvironment, model.IsSetToProductionEnvironment));

        model.StopOverriding();
        Assert.False(new VorrelEnvironmentOverrideModel(_store).HasOverridenEnvironment);
        Assert.False(model.HasOverridenEnvironment);
    }
}
