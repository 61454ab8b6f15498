/*
 * Checks when a savegame is saved, what a save stamps into it and which text ends up in the files.
 * A schedule gets a savegame, the disposer that bounds its life and a list of savers; it signals
 * OnBeforeSaving ahead of saving on its timers, on pause, on quit and on SaveAll. Tests about
 * timing pass counting savers, which touch no file, while tests about content use real savers and
 * read the files back. Real savers hand their text to a writer that works on another thread, so a
 * test flushes the writer before it reads a file. Timers advance only as a test runs the manual
 * loop.
 */
using System.Text;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Saving;

namespace Pyrelane.Game.Tests.Persistence;

public sealed class SavingTests : IDisposable
{
    private static readonly TimeSpan _frame = TimeSpan.FromMilliseconds(100);
    private readonly SavegameRig _rig = new();
    private readonly Disposer _scope;

    public SavingTests() => _scope = new Disposer(_rig.Logger, DisposerType.Savegame, "test");

    public void Dispose()
    {
        // The scope goes first, because the schedules tied to it use the loop, writer and logger
        // of the rig.
        _scope.Dispose();
        _rig.Dispose();
    }

    [Fact]
    public void Timers_save_the_primary_from_7_5_s_every_15_s_and_the_backup_every_60_s_each_after_its_own_signal()
    {
        // The arguments are the interval and then the time of the first save, both in seconds.
        var primary = Saver(15, 7.5);
        var backup = Saver(60, 60);
        var schedule = _rig.Schedule(_rig.Factory.CreateNew(), _scope, primary, backup);
        var signals = new List<TimeSpan>();
        schedule.OnBeforeSaving.Subscribe(_ => signals.Add(_rig.Loop.Driver.UnscaledScheduler.Clock));

        // One second past 120 lets the second backup save fire even if it comes a frame late, and
        // stops before the primary's next one at 127.5 s.
        _rig.Loop.RunFor(TimeSpan.FromSeconds(121), _frame);

        Assert.Equal([7.5, 22.5, 37.5, 52.5, 67.5, 82.5, 97.5, 112.5], primary.Times());
        Assert.Equal([60.0, 120.0], backup.Times());
        // Signals and saves read the same clock, so equal lists mean one signal at the moment of
        // each save, ten in all: eight for the primary and two for the backup.
        Assert.Equal(primary.At.Concat(backup.At).Order(), signals);
    }

    [Fact]
    public void What_a_subscriber_stamps_on_the_signal_is_in_the_file_that_timer_save_writes()
    {
        var savegame = _rig.Factory.CreateNew();
        var schedule = _rig.Schedule(savegame, _scope);
        schedule.OnBeforeSaving.Subscribe(_ => savegame.Data.PlayerStatisticsSavegame.AmountOfWatchedAds++);

        // Only the primary's first save, at 7.5 s, falls within this time, so the counter is
        // raised once and must be stored as 1.
        _rig.Loop.RunFor(TimeSpan.FromSeconds(8), _frame);
        _rig.Writer.Flush();

        var plain = _rig.Converter.FromStorable(new SavegameJsonObject(0, File.ReadAllText(_rig.PrimaryPath)));
        Assert.Equal(1, _rig.Parser.FromJson<Savegame>(plain.JsonString!).Data.PlayerStatisticsSavegame.AmountOfWatchedAds);
    }

    [Fact]
    public void Every_save_stamps_the_header_from_the_clock_timer_saves_too()
    {
        var savegame = _rig.Factory.CreateNew();
        var created = savegame.MetaDataSavegame.CreatedAtUtc;
        _rig.Schedule(savegame, _scope);

        // The seconds count from creation and not from the step before: the saves in question are
        // those at 7.5 s, 60 s and 67.5 s, each in the file named beside it.
        foreach (var (seconds, path) in new[] { (8, _rig.PrimaryPath), (61, _rig.BackupPath), (68, _rig.PrimaryPath) })
        {
            // Runs only the time still missing, so the second step adds about 53 s to the 8 s
            // already passed.
            _rig.Loop.RunFor(TimeSpan.FromSeconds(seconds) - (_rig.Loop.Clock.Now.UtcDateTime - created), _frame);
            _rig.Writer.Flush();
            // The header is read straight from the stored text, without the converter that the
            // data needs.
            var header = _rig.Parser.FromJson<SavegameDto>(File.ReadAllText(path)).MetaDataSavegame;
            var sinceCreation = header.UpdatedAtUtc - created;
            // The 1.1 s leave room for a save half a second or a second before the check, plus one
            // frame: the save at 60 s may read from 59.9 to 61.
            Assert.InRange(sinceCreation.TotalSeconds, seconds - 1.1, seconds);
            // Play time covers the whole time since creation, so a later save must neither restart
            // it nor count a stretch twice.
            Assert.Equal(sinceCreation.Ticks, header.PlayTimeTicks);
        }
    }

    [Fact]
    public void A_clock_set_back_never_moves_the_header_stamp_back()
    {
        var savegame = _rig.Factory.CreateNew();
        // A stamp one day ahead looks to the schedule like a clock set back by a day; the 20 s run
        // below cannot catch up with it, so both SaveAll and the timer save must keep it.
        var saved = _rig.Loop.Clock.Now.UtcDateTime.AddDays(1);
        savegame.MetaDataSavegame.UpdatedAtUtc = saved;
        var schedule = _rig.Schedule(savegame, _scope);

        schedule.SaveAll();
        _rig.Loop.RunFor(TimeSpan.FromSeconds(20), _frame);
        _rig.Writer.Flush();

        Assert.Equal(saved, _rig.Parser.FromJson<SavegameDto>(File.ReadAllText(_rig.PrimaryPath)).MetaDataSavegame.UpdatedAtUtc);
    }

    [Fact]
    public void Suspended_the_schedule_saves_only_when_told_to_and_pause_and_quit_save_all_once_resumed()
    {
        var saver = Saver(15, 7.5);
        var schedule = _rig.Schedule(_rig.Factory.CreateNew(), _scope, saver);
        var signals = 0;
        schedule.OnBeforeSaving.Subscribe(_ => signals++);

        schedule.Suspend();
        // Unsuspended, this run would save at 7.5 s and 22.5 s.
        _rig.Loop.RunFor(TimeSpan.FromSeconds(30), _frame);
        _rig.Loop.Driver.SetPaused(true);
        Assert.Empty(saver.At);
        schedule.SaveAll();
        Assert.Single(saver.At);
        schedule.Resume();
        _rig.Loop.Driver.Quit();

        // SaveAll made the first save while suspended; the other two come from the resume and the
        // quit, with the pause still set.
        Assert.Equal(3, saver.At.Count);
        Assert.Equal(3, signals);
    }

    [Fact]
    public void A_failing_backup_is_logged_once_per_streak_while_the_other_savers_and_later_firings_go_on()
    {
        var savegame = _rig.Factory.CreateNew();
        // A folder standing where the backup file belongs makes each write of it fail until the
        // folder is deleted.
        Directory.CreateDirectory(_rig.BackupPath);
        var after = Saver(60, 60);
        // The counting saver stands after the failing one, so it is reached only if the failure
        // does not end the round.
        var schedule = _rig.Schedule(savegame, _scope, _rig.DefaultSavers()[1], after);

        // The files are written on a worker; each flush lets the writes queued so far meet the folder as it is then.
        schedule.SaveAll();
        _rig.Writer.Flush();
        _rig.Loop.RunFor(TimeSpan.FromSeconds(121), _frame);
        _rig.Writer.Flush();
        // The flush before this has let the writes of 0, 60 and 120 s fail, which makes them one
        // streak; the write at 180 s is the first to succeed.
        Directory.Delete(_rig.BackupPath);
        _rig.Loop.RunFor(TimeSpan.FromSeconds(60), _frame);
        _rig.Writer.Flush();
        _rig.Loop.Step(_frame);

        // One save from SaveAll and three from the timer, at 60, 120 and 180 s.
        Assert.Equal(4, after.At.Count);
        Assert.Contains("Progress cannot be saved", Assert.Single(_rig.Logger.Errors), StringComparison.Ordinal);
        Assert.Single(_rig.Logger.Texts, t => t.Contains("Saving works again", StringComparison.Ordinal));
        Assert.True(File.Exists(_rig.BackupPath));
    }

    [Fact]
    public void With_no_savegame_nothing_is_saved_but_a_save_all_still_signals()
    {
        var saver = Saver(15, 7.5);
        var schedule = _rig.Schedule(null, _scope, saver);
        var signals = 0;
        schedule.OnBeforeSaving.Subscribe(_ => signals++);

        schedule.SaveAll();
        _rig.Loop.RunFor(TimeSpan.FromSeconds(20), _frame);

        Assert.Empty(saver.At);
        // The one signal belongs to SaveAll; the timer due at 7.5 s must add none.
        Assert.Equal(1, signals);
    }

    [Fact]
    public void The_newest_primary_text_ends_in_the_file_and_the_folder_is_made_on_the_first_write()
    {
        // Texts may be queued faster than they are written, so the test asks only for the last one
        // and not that each reaches the disk.
        for (var i = 0; i < 50; i++)
            _rig.Writer.WriteSavegame("text " + i);

        _rig.Writer.Flush();

        Assert.Equal("text 49", File.ReadAllText(_rig.PrimaryPath));
    }

    [Fact]
    public void Both_files_are_written_off_the_saving_thread_and_a_flush_leaves_each_with_its_newest_text()
    {
        // While a reader holds the files the worker waits, and the saving thread must not wait with it.
        lock (_rig.AccessLock.Gate)
        {
            for (var i = 0; i < 20; i++)
            {
                _rig.Writer.WriteSavegame("primary " + i);
                _rig.Writer.WriteBackup("backup " + i);
            }

            // A lock can be entered again by the thread that holds it, so a write made on this
            // thread would not block but leave a file behind, which this check would find.
            Assert.False(File.Exists(_rig.BackupPath));
        }

        // Must stay outside the lock: the worker needs the gate to write, and a flush that waits
        // for it while holding the gate could not end.
        _rig.Writer.Flush();

        Assert.Equal("primary 19", File.ReadAllText(_rig.PrimaryPath));
        Assert.Equal("backup 19", File.ReadAllText(_rig.BackupPath));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Both_files_hold_the_bytes_of_the_whole_stored_text_for_a_large_savegame(bool compressed)
    {
        var savegame = Large(_rig.Factory.CreateNew());
        var converter = _rig.Converter;
        var primary = new LocalSaver(_rig.Parser, converter, _rig.Writer, 15, compressed);
        var backup = new BackupSaver(_rig.Parser, converter, _rig.Writer, 60, compressed);

        // Twice, the second time shorter, so that bytes kept from an earlier save cannot pass for this one's.
        foreach (var watched in new[] { 30_000, 20_000 })
        {
            Grow(savegame, watched);
            primary.Save(savegame);
            backup.Save(savegame);
            _rig.Writer.Flush();

            // GetBytes adds no byte order mark, so the files may not begin with one either. The
            // clock stands still during the test, so both savers and this call stamp the same
            // time.
            var expected = Encoding.UTF8.GetBytes(primary.GetStorableJson(savegame));
            Assert.Equal(expected, File.ReadAllBytes(_rig.PrimaryPath));
            Assert.Equal(expected, File.ReadAllBytes(_rig.BackupPath));
        }
    }

    [Fact]
    public void Saving_a_large_savegame_again_and_again_leaves_a_tenth_of_its_size_at_most_as_garbage_on_the_saving_thread()
    {
        var savegame = Large(_rig.Factory.CreateNew());
        var saver = new LocalSaver(_rig.Parser, _rig.Converter, _rig.Writer, 15);
        var documentBytes = Encoding.UTF8.GetByteCount(_rig.Parser.ToJson(savegame));
        // These saves take the one-time allocations, such as buffers growing to the size of the
        // document, out of the measurement.
        for (var i = 0; i < 3; i++)
            saver.Save(savegame);
        _rig.Writer.Flush();

        // Counts this thread alone, so what the writer's worker allocates is left out.
        var before = GC.GetAllocatedBytesForCurrentThread();
        const int Saves = 10;
        for (var i = 0; i < Saves; i++)
            saver.Save(savegame);
        var perSave = (GC.GetAllocatedBytesForCurrentThread() - before) / Saves;
        _rig.Writer.Flush();

        Assert.True(perSave < documentBytes / 10, $"{perSave} B a save of a {documentBytes} B document");
    }

    /// <summary>Every section filled, a text beyond ASCII in the header and the data, and many videos watched.</summary>
    internal static Savegame Large(Savegame fresh)
    {
        var savegame = StoredFormTests.Filled(fresh);
        // The quotes need escaping in JSON, and the characters beyond ASCII take two to four bytes
        // each in UTF-8, so a length counted in characters would cut the text short.
        savegame.MetaDataSavegame.ClientVersion = "Zürich ✓ \"1\"";
        savegame.Data.EventCityPoolSavegame.CurrentEventCityId = "Straße 🚒";
        Grow(savegame, 20_000);
        return savegame;
    }

    private static void Grow(Savegame savegame, int watched)
    {
        var statistics = savegame.Data.RewardedVideoStatisticsCollectionSavegame.Statistics;
        // Clearing first makes the count exact, so a call with 20,000 after one with 30,000 really
        // shortens the document.
        statistics.Clear();
        var start = new DateTime(2031, 5, 6, 0, 0, 0, DateTimeKind.Utc);
        // Values depend on the index alone, so equal counts give equal documents: entry 10 has
        // location 1, a time of 00:06:10 and a revenue of 0.001.
        for (var i = 0; i < watched; i++)
            statistics.Add(new() { AdLocation = i % 9, WatchedAtUtc = start.AddSeconds(i * 37), Revenue = i * 0.0001 });
    }

    /// <summary>
    /// The clock is passed as a function because it has to be read at each save and not when the
    /// saver is made.
    /// </summary>
    private CountingSaver Saver(double interval, double due) =>
        new(interval, due, () => _rig.Loop.Driver.UnscaledScheduler.Clock);

    /// <summary>A saver that records the unscaled time of every save.</summary>
    private sealed class CountingSaver(double interval, double due, Func<TimeSpan> clock) : ISavegameSaver
    {
        public List<TimeSpan> At { get; } = [];

        public TimeSpan Interval => TimeSpan.FromSeconds(interval);

        public TimeSpan DueTime => TimeSpan.FromSeconds(due);

        public void Save<T>(ISavegame<T> savegame) => At.Add(clock());

        /// <summary>
        /// Rounds to the nearest half second, so that a save a frame late still compares equal: 7.6
        /// s doubles to 15.2, rounds to 15 and halves to 7.5.
        /// </summary>
        public double[] Times() => [.. At.Select(t => Math.Round(t.TotalSeconds * 2) / 2)];
    }
}
