/*
 * Tests what a start makes of the two savegame files, the primary and the backup, on disk. A test
 * plants file texts through the rig, sets the device's own savegame id where that matters, calls
 * LoadLocal and then checks the returned savegame or error, the logged errors and the panel
 * errors. Other tests skip the files: they give text to LoadByText, or JSON straight to the
 * factory. xUnit builds a new instance per test case, so the rig with its temporary folder is not
 * shared between cases, and Dispose removes it.
 */
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Loading;

namespace Pyrelane.Game.Tests.Persistence;

public sealed class LoadingTests : IDisposable
{
    private readonly SavegameRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void An_empty_folder_starts_fresh_without_a_word_and_a_first_save_writes_both_files_at_the_current_version()
    {
        // With no file on disk the load still settles with a savegame, because a missing primary
        // and a missing backup count as nothing to load, not as an error.
        var (savegame, error) = _rig.LoadLocal();

        Assert.Null(error);
        Assert.NotNull(savegame);
        Assert.Empty(_rig.Logger.Errors);
        using var scope = new Foundation.Lifetimes.Disposer(_rig.Logger, Foundation.Lifetimes.DisposerType.Savegame, "test");
        // The schedule gets no savers, so the rig supplies its local and backup savers. No frame
        // is stepped between Resume and Flush, so the first save of both files has to be handed to
        // the writer by Resume itself.
        _rig.Schedule(savegame, scope).Resume();
        _rig.Writer.Flush();
        foreach (var path in new[] { _rig.PrimaryPath, _rig.BackupPath })
        {
            var stored = _rig.Parser.FromJson<SavegameDto>(File.ReadAllText(path));
            Assert.Equal(CurrentSavegameVersionProvider.Current, stored.Version);
            Assert.Equal(savegame.Id, stored.Id);
        }

        // The root may hold nothing but the data folder, and that folder exactly two files, so a
        // temporary file left behind by the writer would fail the count.
        Assert.Equal(["data"], Directory.GetFileSystemEntries(_rig.Directory).Select(Path.GetFileName));
        Assert.Equal(2, Directory.GetFiles(Path.Combine(_rig.Directory, "data")).Length);
    }

    [Fact]
    public void Garbage_in_the_primary_loads_the_backup_and_logs_the_primary()
    {
        var original = _rig.Factory.CreateNew();
        // The version can be read by eye, but the string and the object are never closed, so the
        // text fails as JSON before its version or data count.
        _rig.WriteFile(_rig.PrimaryPath, "{\"Version\": 45, \"Data\": \"AAAA");
        _rig.WriteFile(_rig.BackupPath, _rig.Stored(original));
        // The stored id marks the backup's savegame as the one this device plays.
        _rig.PlayerPrefs.SavegameId = original.Id;

        var (savegame, error) = _rig.LoadLocal();

        Assert.Null(error);
        Assert.Equal(original.Id, savegame!.Id);
        // The prefix holds both the reason and the file, so an error logged for the backup would
        // not satisfy it. The fallback is logged only; the panel stays closed.
        Assert.Contains(_rig.Logger.Errors, e => e.StartsWith("JsonParsing on Savegame: Primary-Savegame"));
        Assert.Empty(_rig.PanelErrors);
    }

    // Each case changes a copy of one played savegame for the backup: its game clock (day, minutes), its update stamp
    // (seconds), or its id, and names the file a start must take.
    public static TheoryData<string, uint, int, int, bool, string> Recency => new()
    {
        { "played further", 0, 1, 0, false, "backup" },
        { "a day on, earlier in that day", 1, -30, 0, false, "backup" },
        { "same clock, stamped later", 0, 0, 5, false, "backup" },
        { "played less, stamped later by a clock set back", 0, -1, 60, false, "primary" },
        { "played less", 0, -1, 0, false, "primary" },
        { "the very same save", 0, 0, 0, false, "primary" },
        { "another savegame, stamped later", 0, -60, 5, true, "primary" },
        { "another savegame, stamped earlier", 0, 60, -5, true, "primary" },
    };

    [Theory]
    [MemberData(nameof(Recency))]
    public void A_start_takes_the_newer_of_two_whole_files(
        string backupIs, uint laterDays, int laterMinutes, int laterSeconds, bool otherSavegame, string expected)
    {
        // Both files start from day 3 at 09:00, so the offsets in a case are the only difference
        // between them.
        var primary = Played(_rig.Factory.CreateNew());
        // The trip through JSON gives the backup its own objects. Were it the same instance, each
        // change below would alter the primary too and the files would never differ.
        var backup = _rig.Factory.Create(new SavegameJsonObject(45, _rig.Parser.ToJson(primary))).Value!;
        if (otherSavegame)
            backup.Id = Guid.NewGuid().ToString();
        // Day and time of day are set apart because the day has to count first. With one day and
        // -30 minutes the backup stands at day 4, 08:30 against day 3, 09:00, and must win
        // although its time of day is earlier.
        backup.Data.GameTimeSavegame.CurrentDay += laterDays;
        backup.Data.GameTimeSavegame.GameTimeTicks += TimeSpan.FromMinutes(laterMinutes).Ticks;
        // The stamp decides only between equal clocks: 5 seconds later wins at the same clock,
        // while 60 seconds later loses when the clock is one minute behind.
        backup.MetaDataSavegame.UpdatedAtUtc += TimeSpan.FromSeconds(laterSeconds);
        _rig.WriteFile(_rig.PrimaryPath, _rig.Stored(primary));
        _rig.WriteFile(_rig.BackupPath, _rig.Stored(backup));
        // The device's own id is the primary's. That is why a backup with another id loses even
        // when its clock is 60 minutes ahead.
        _rig.PlayerPrefs.SavegameId = primary.Id;

        var (savegame, _) = _rig.LoadLocal();

        var taken = expected == "backup" ? backup : primary;
        // Id, time of day, day and stamp are compared together, since a case may change just one
        // of them and a check of fewer values could accept the wrong file.
        Assert.True(
            savegame!.Id == taken.Id && savegame.Data.GameTimeSavegame.GameTimeTicks == taken.Data.GameTimeSavegame.GameTimeTicks
            && savegame.Data.GameTimeSavegame.CurrentDay == taken.Data.GameTimeSavegame.CurrentDay
            && savegame.MetaDataSavegame.UpdatedAtUtc == taken.MetaDataSavegame.UpdatedAtUtc,
            $"a backup {backupIs} should give the {expected}");
        // Passing over a whole file, even one of another savegame, is not an error and must not be
        // logged as one.
        Assert.Empty(_rig.Logger.Errors);
    }

    [Fact]
    public void A_torn_newer_backup_is_passed_over_and_logged_and_a_missing_one_goes_unmentioned()
    {
        var primary = Played(_rig.Factory.CreateNew());
        _rig.WriteFile(_rig.PrimaryPath, _rig.Stored(primary));
        // First part: only the primary exists, and the missing backup must leave the error log
        // empty.
        _rig.PlayerPrefs.SavegameId = primary.Id;
        Assert.Equal(primary.Id, _rig.LoadLocal().Savegame!.Id);
        Assert.Empty(_rig.Logger.Errors);

        // Only the object in memory moves on to day 4. The primary file was written before and
        // still says day 3, so the day tells which file was loaded.
        primary.Data.GameTimeSavegame.CurrentDay++;
        var stored = _rig.Stored(primary);
        // Half of the stored text cannot be whole JSON, which stands for a write that stopped
        // midway. Its later day must not help it.
        _rig.WriteFile(_rig.BackupPath, stored[..(stored.Length / 2)]);
        var (savegame, _) = _rig.LoadLocal();

        Assert.Equal(3u, savegame!.Data.GameTimeSavegame.CurrentDay);
        // The first load logged nothing, so this one line comes from the second load and names the
        // backup.
        Assert.Single(_rig.Logger.Errors, e => e.Contains("Backup-Savegame"));
    }

    /// <summary>
    /// Sets a fixed clock and stamp on the given savegame and returns that same instance. At 09:00
    /// a case can go 60 minutes either way without leaving the day, and a stamp two days after
    /// creation stays later than creation when shifted by seconds.
    /// </summary>
    private static Savegame Played(Savegame savegame)
    {
        savegame.Data.GameTimeSavegame.CurrentDay = 3;
        savegame.Data.GameTimeSavegame.GameTimeTicks = TimeSpan.FromHours(9).Ticks;
        savegame.MetaDataSavegame.UpdatedAtUtc = savegame.MetaDataSavegame.CreatedAtUtc.AddDays(2);
        return savegame;
    }

    /// <summary>
    /// Each row holds the primary's text, the backup's text (null for no file) and the reason to
    /// report. A damaged file outweighs one with nothing to load: an unfinished primary beside a
    /// backup of version 0 reports JsonParsing, and an empty object beside a backup of version 47
    /// reports SavegameVersionTooHigh.
    /// </summary>
    public static TheoryData<string, string?, LoadErrorReason> Unrecoverable => new()
    {
        { "{\"Version\": 46, \"Data\": {}}", null, LoadErrorReason.SavegameVersionTooHigh },
        { "{\"Version\": 45, \"Data\": \"not base64\"}", null, LoadErrorReason.SavegameCreationError },
        { "{\"Version\": 44, \"Data\": {\"Unknown\": 1}}", "", LoadErrorReason.SavegameCreationError },
        { "{\"Version\": 40, \"Data\": {}}", null, LoadErrorReason.MigrationError },
        { "{\"Version\": 45, \"Id\": \"x\", \"Data\": {}}", "{}", LoadErrorReason.SavegameCreationError },
        { "{\"Version\": 45,", "{\"Version\": 0}", LoadErrorReason.JsonParsing },
        { "{}", "{\"Version\": 47}", LoadErrorReason.SavegameVersionTooHigh },
    };

    [Theory]
    [MemberData(nameof(Unrecoverable))]
    public void A_damaged_or_too_new_file_without_a_good_one_opens_the_panel_and_leaves_the_files_as_they_were(
        string primary, string? backup, LoadErrorReason reason)
    {
        _rig.WriteFile(_rig.PrimaryPath, primary);
        if (backup is not null)
            _rig.WriteFile(_rig.BackupPath, backup);
        // Taken after planting and before loading, so the comparison at the end shows whatever the
        // load itself did to the folder.
        var before = Snapshot();

        var (savegame, error) = _rig.LoadLocal();

        Assert.Null(savegame);
        Assert.Equal(reason, error!.Reason);
        // The panel must get the very error the caller got, and get it once.
        Assert.Equal([error], _rig.PanelErrors);
        // With no good file to go on with, the load may not rewrite, move or set aside either
        // file, nor add a new one.
        Assert.Equal(before, Snapshot());
    }

    /// <summary>
    /// Null means the file is not created. An empty text, version 0 and an absent version all count
    /// as nothing to load, so a start with only these gets a new savegame instead of the panel.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("", "")]
    [InlineData("{\"Version\": 0, \"Data\": {}}", "{\"Data\": {}}")]
    [InlineData("{\"Data\": {}}", null)]
    public void Nothing_to_load_in_either_file_starts_fresh(string? primary, string? backup)
    {
        if (primary is not null)
            _rig.WriteFile(_rig.PrimaryPath, primary);
        if (backup is not null)
            _rig.WriteFile(_rig.BackupPath, backup);

        var (savegame, error) = _rig.LoadLocal();

        Assert.Null(error);
        Assert.Equal(CurrentSavegameVersionProvider.Current, savegame!.Version);
        Assert.Empty(_rig.PanelErrors);
    }

    /// <summary>
    /// A text given by hand is judged more strictly than a file at a start: an empty text and an
    /// object without a version are errors here, where in a file they lead to a fresh start.
    /// </summary>
    [Theory]
    [InlineData("", LoadErrorReason.JsonParsing)]
    [InlineData("{}", LoadErrorReason.NoVersion)]
    [InlineData("{\"Version\": 99}", LoadErrorReason.SavegameVersionTooHigh)]
    public void A_text_that_does_not_load_is_rejected_and_opens_the_panel(string text, LoadErrorReason reason)
    {
        ILoadError? error = null;
        Savegame? loaded = null;

        // The callbacks have to run before Then returns. A result still pending would leave both
        // variables null and fail the reason check.
        _rig.LoaderService.LoadByText(text).Then(s => loaded = s, e => error = e);

        Assert.Null(loaded);
        Assert.Equal(reason, error!.Reason);
        Assert.Equal([error], _rig.PanelErrors);
    }

    [Fact]
    public void A_document_missing_a_section_or_header_record_is_a_creation_error()
    {
        var json = _rig.Parser.ToJson(_rig.Factory.CreateNew());
        // The first pair removes a whole section, the second keeps the key but turns its list into
        // null. Both must be refused rather than filled with defaults.
        foreach (var (cut, replacement) in new[] { ("\"GemsSavegame\":{\"Gems\":0},", ""), ("\"ResetEntries\":[]", "\"ResetEntries\":null") })
        {
            // Replace does nothing when the text is absent, so this makes sure that the document
            // really was cut. A change in the JSON layout shows up here first.
            Assert.Contains(cut, json);
            var result = _rig.Factory.Create(new SavegameJsonObject(45, json.Replace(cut, replacement)));
            Assert.Equal(LoadErrorReason.SavegameCreationError, result.Error!.Reason);
            Assert.StartsWith("Could not find the savegame file.", result.Error.Description);
        }
    }

    [Fact]
    public void A_left_over_section_that_no_record_declares_is_refused()
    {
        // Puts an extra section at the start of the data and leaves the rest valid, so the unknown
        // name is the only ground for refusal.
        var json = _rig.Parser.ToJson(_rig.Factory.CreateNew()).Replace("\"Data\":{", "\"Data\":{\"CrossPromotionSavegame\":{},");

        var result = _rig.Factory.Create(new SavegameJsonObject(45, json));

        Assert.Equal(LoadErrorReason.SavegameCreationError, result.Error!.Reason);
    }

    [Fact]
    public void The_version_one_fixture_goes_through_every_migration_and_loads()
    {
        // The fixture is read from the test's output folder, so it has to be copied there by the
        // build.
        var fixture = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Persistence", "Fixtures", "version-1.json"));
        _rig.WriteFile(_rig.PrimaryPath, fixture);

        var (savegame, error) = _rig.LoadLocal();

        // Comparing the text instead of the error object makes a failing run print what went
        // wrong.
        Assert.Null(error?.Text);
        var data = savegame!.Data;
        Assert.Empty(data.MissingSections());
        Assert.Equal(45, savegame.Version);
        Assert.Equal("1.33.0", savegame.MetaDataSavegame.ClientVersionCreatedAt);
        // 36,000,000,000 ticks at 10,000,000 a second are 3,600 seconds, one hour of play.
        Assert.Equal(36000000000, savegame.MetaDataSavegame.PlayTimeTicks);
        // Checks order as well as content: the ids must run from 0 to 12 without a gap or a
        // repeat.
        Assert.Equal(Enumerable.Range(0, 13), data.TutorialPoolSavegame.Tutorials.Select(t => (int)t.TutorialId));
        Assert.Equal(new Dictionary<int, double> { [1] = 250.5, [2] = 1000, [10000] = 1000 }, data.CashSavegame.Cash);
        var city = data.CityCollectionSavegame.Cities[(int)CityId.IdleCity];
        var station = city.FireStations[1];
        Assert.Equal(2, station.Areas[(int)AreaType.Equipment].Level);
        Assert.Equal(3, station.Areas[(int)AreaType.Kitchen].Level);
        Assert.Equal(AreaUnlockState.Unlocked, station.Areas[(int)AreaType.Lobby].UnlockState);
        Assert.Equal(2, station.Staff[(int)AreaType.Garage].CrewCountByActivity[global::Pyrelane.Game.Operations.EmergencyStaffActivity.Idle]);
        Assert.Equal(0, city.IdleSavegame.LastIdleCollectedTimeStamp.Serialized);
        Assert.Equal(100, data.SessionSavegame.SessionsCount);
        Assert.Equal(1, data.IapSavegame.TotalPurchasesCount);
        Assert.All(data.FeatureBlockerCollectionSavegame.FeatureBlockerSavegames, b => Assert.False(b.IsBlocked));
        // This value lies in the preferences, not in the document. The rig gives the migrations
        // its own preferences, and the default of 0 means that a 1 must have been written.
        Assert.Equal(1, _rig.Preferences.GetInt("QuillmoorGames.Pellix.IsRequestPending", 0));
    }

    [Fact]
    public void A_reload_reads_the_primary_only_after_the_pending_write_has_landed()
    {
        var first = _rig.Factory.CreateNew();
        var second = _rig.Factory.CreateNew();
        // Two writes are queued without a flush. A load that did not wait for them could find no
        // file, or the first savegame instead of the second.
        _rig.Writer.WriteSavegame(_rig.Stored(first));
        _rig.Writer.WriteSavegame(_rig.Stored(second));

        var (savegame, _) = _rig.LoadLocal();

        Assert.Equal(second.Id, savegame!.Id);
        // A finished write leaves no temporary file beside the primary.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(_rig.PrimaryPath)!, "*.tmp"));
    }

    /// <summary>
    /// Reads the bytes of each file below the rig's folder, keyed by full path, so an added,
    /// removed, renamed or altered file makes two snapshots differ. Empty folders do not show.
    /// </summary>
    private Dictionary<string, byte[]> Snapshot() =>
        Directory.EnumerateFiles(_rig.Directory, "*", SearchOption.AllDirectories)
            .ToDictionary(path => path, File.ReadAllBytes);
}
