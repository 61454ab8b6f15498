/*
 * Tests which savegame values count as damage, which are mended, and what happens to a file that a
 * start passes over. Played makes equal copies of one savegame, an entry of _breaks spoils one
 * copy, and the rig writes the copies to the primary and backup paths before a load. The tests
 * then look at the loaded savegame, the log, the panel errors and the keeper's folder of files set
 * aside. Further tests cover a primary that cannot be read, a foreign savegame in one of the
 * slots, and how many set-aside files remain.
 */
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Loading;
using Pyrelane.Game.Persistence.Storage;

namespace Pyrelane.Game.Tests.Persistence;

/// <summary>
/// Each value a savegame holds, broken as a hostile or damaged file would break it: damage sends the start to the
/// other file and keeps the broken one aside, or opens the panel when there is no other; a mendable value is mended.
/// </summary>
public sealed class SavegameRulesTests : IDisposable
{
    private readonly SavegameRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The cases carry plain names and look the action up here, so each name in Cases must be a key
    /// or the test throws. An action gets a savegame from Played and may rely on its city, its
    /// station and its lobby item.
    /// </summary>
    private static readonly Dictionary<string, Action<Savegame>> _breaks = new()
    {
        ["cash below 0"] = s => s.Data.CashSavegame.Cash[(int)CityId.IdleCity] = -1e9,
        ["cash not a number"] = s => s.Data.CashSavegame.Cash[(int)CityId.IdleCity] = double.NaN,
        ["cash beyond any play"] = s => s.Data.CashSavegame.Cash[(int)CityId.IdleCity] = 1e308,
        ["cash infinite"] = s => s.Data.CashSavegame.Cash[(int)CityId.IdleCity] = double.PositiveInfinity,
        ["cash of no city"] = s => s.Data.CashSavegame.Cash[77] = 5,
        ["gems of a long's maximum"] = s => s.Data.GemsSavegame.Gems = long.MaxValue,
        ["gems below 0"] = s => s.Data.GemsSavegame.Gems = -3,
        ["an item level of 2e9"] = s => FirstItem(s).Level = 2_000_000_000,
        ["an item level below 0"] = s => FirstItem(s).Level = -1,
        ["a room no station has"] = s => Station(s).Areas[42] = new AreaSavegame(),
        ["an unknown current city"] = s => s.Data.CityCollectionSavegame.CurrentCityId = 99,
        ["a current city without its record"] = s => s.Data.CityCollectionSavegame.CurrentCityId = (int)CityId.DesertCity,
        ["a stamp beyond the calendar"] = s => s.Data.ApplicationTimeSavegame.LastSavedTimeStamp.Serialized = long.MaxValue,
        ["a stamp before the calendar"] = s => Idle(s).LastIdleCollectedTimeStamp.Serialized = -1,
        ["an unlock state that does not exist"] = s => Station(s).UnlockState = (AreaUnlockState)17,
        ["a time of day past midnight"] = s => s.Data.GameTimeSavegame.GameTimeTicks = TimeSpan.FromHours(30).Ticks,
        ["a time of day below 0"] = s => s.Data.GameTimeSavegame.GameTimeTicks = -TimeSpan.FromHours(1).Ticks,
        ["a play time below 0"] = s => s.MetaDataSavegame.PlayTimeTicks = -5,
    };

    // The broken value, and what becomes of it: "damage", or the value a start mends it to.
    public static TheoryData<string, string> Cases => new()
    {
        { "cash below 0", "damage" },
        { "cash not a number", "damage" },
        { "cash beyond any play", "damage" },
        { "cash infinite", "damage" },
        { "cash of no city", "damage" },
        { "gems of a long's maximum", "damage" },
        { "gems below 0", "damage" },
        { "an item level of 2e9", "damage" },
        { "an item level below 0", "damage" },
        { "a room no station has", "damage" },
        { "an unknown current city", "damage" },
        { "a current city without its record", "damage" },
        { "a stamp beyond the calendar", "damage" },
        { "a stamp before the calendar", "damage" },
        { "an unlock state that does not exist", "damage" },
        { "a time of day past midnight", "06:00" },
        { "a time of day below 0", "23:00" },
        { "a play time below 0", "play time 0" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_broken_value_is_damage_that_falls_back_to_the_backup_or_is_mended(string broken, string outcome)
    {
        // Two separate copies with the same id, so breaking one leaves the other good and neither
        // counts as another savegame.
        var good = Played();
        var bad = Played();
        _breaks[broken](bad);
        // Kept as text, because the checks below compare it with the file that was set aside or
        // left alone.
        var damaged = _rig.Stored(bad);
        _rig.WriteFile(_rig.PrimaryPath, damaged);
        _rig.WriteFile(_rig.BackupPath, _rig.Stored(good));
        _rig.PlayerPrefs.SavegameId = good.Id;

        var (savegame, error) = _rig.LoadLocal();

        Assert.Null(error);
        Assert.Empty(_rig.PanelErrors);
        if (outcome == "damage")
        {
            Assert.Equal(good.Data.CashSavegame.Cash, savegame!.Data.CashSavegame.Cash);
            // The entry must name the primary and contain "cannot hold", so an unrelated error
            // such as a parsing failure would not pass.
            Assert.Contains(_rig.Logger.Errors, e => e.Contains("Primary-Savegame", StringComparison.Ordinal)
                                                     && e.Contains("cannot hold", StringComparison.Ordinal));
            // Exactly one file is set aside, with the damaged text unchanged, and the log tells
            // where it is.
            var kept = Assert.Single(Directory.GetFiles(_rig.Keeper.KeptFolder));
            Assert.Equal(damaged, File.ReadAllText(kept));
            Assert.Contains(_rig.Logger.Texts, t => t.Contains(kept, StringComparison.Ordinal));
        }
        else
        {
            // A time of day is wrapped into the day, not cut off at its ends: 30 hours become
            // 06:00 and -1 hour becomes 23:00. A play time of -5 has no such cycle and becomes 0.
            var mended = outcome.StartsWith("play time", StringComparison.Ordinal)
                ? "play time " + savegame!.MetaDataSavegame.PlayTimeTicks
                : TimeSpan.FromTicks(savegame!.Data.GameTimeSavegame.GameTimeTicks).ToString(@"hh\:mm", null);
            Assert.Equal(outcome, mended);
            // Mending happens on the loaded savegame only. The load does not write the file back,
            // and a mended file is not set aside.
            Assert.Equal(damaged, File.ReadAllText(_rig.PrimaryPath));
            Assert.False(Directory.Exists(_rig.Keeper.KeptFolder));
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Damage_in_both_files_opens_the_panel_with_the_folder_and_leaves_both_files_as_they_were(
        string broken, string outcome)
    {
        // The mended cases load successfully and have nothing to show here, so they end at once.
        if (outcome != "damage")
            return;
        var bad = Played();
        _breaks[broken](bad);
        _rig.WriteFile(_rig.PrimaryPath, _rig.Stored(bad));
        _rig.WriteFile(_rig.BackupPath, _rig.Stored(bad));
        var before = Snapshot();

        var (savegame, error) = _rig.LoadLocal();

        Assert.Null(savegame);
        Assert.Equal(LoadErrorReason.SavegameCreationError, error!.Reason);
        // The panel error carries the savegame folder, and there is only one such error although
        // both files are damaged.
        Assert.Equal(_rig.Paths.GetDirectoryPath(), Assert.IsType<LoadError>(Assert.Single(_rig.PanelErrors)).Folder);
        // The snapshot covers new files too, so damage in both slots must not lead to set-aside
        // copies either.
        Assert.Equal(before, Snapshot());
    }

    public static TheoryData<string> Unreadable => ["too large", "out of memory while read"];

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_primary_that_cannot_be_read_whole_falls_back_to_the_backup(string how)
    {
        var good = Played();
        _rig.WriteFile(_rig.BackupPath, _rig.Stored(good));
        // This text is two bytes long, the length expected of the kept file when the fetcher
        // throws. The fetcher never reads it in that case, but the file has to exist to be set
        // aside.
        _rig.WriteFile(_rig.PrimaryPath, "{}");
        ISavegameFetcher primary = FileSavegameFetcher.Primary(_rig.Paths);
        if (how == "too large")
        {
            // Setting the length stretches the file to one byte over the limit without writing
            // that much content. The using closes it at the end of this block, before the load
            // opens it.
            using var file = File.OpenWrite(_rig.PrimaryPath);
            file.SetLength(FileSavegameFetcher.MaxBytes + 1);
        }
        else
        {
            primary = new ThrowingFetcher();
        }

        // The rig's own loader has its primary fetcher built in, so a second one is made here with
        // the chosen fetcher and the rig's other services.
        var loader = new SavegameLoaderService(
            _rig.Loader, new TextSavegameFetcher(), primary, FileSavegameFetcher.Backup(_rig.Paths), _rig.Factory,
            new SavegameValidator(SavegameRig.Cities), _rig.Keeper, _rig.Paths, _rig.PlayerPrefs, _rig.Writer, _rig.Logger,
            _rig.ErrorPanel, _rig.SceneSignals);
        Savegame? savegame = null;
        // A failure is ignored here; it would leave the savegame null and fail the check below.
        loader.LoadLocal().Then(s => savegame = s, _ => { });

        Assert.Equal(good.Id, savegame!.Id);
        Assert.Contains(_rig.Logger.Errors, e => e.Contains("Primary-Savegame", StringComparison.Ordinal));
        // The file that was passed over is kept aside whole, before any save could write over it.
        Assert.Equal(
            how == "too large" ? FileSavegameFetcher.MaxBytes + 1 : 2,
            new FileInfo(Assert.Single(Directory.GetFiles(_rig.Keeper.KeptFolder))).Length);
    }

    private sealed class ThrowingFetcher : ISavegameFetcher
    {
        /// <summary>
        /// Throws instead of returning a failed result, so the loader has to catch it before it can
        /// go on to the backup.
        /// </summary>
        public LoadResult<SavegameJsonObject> Fetch() => throw new OutOfMemoryException("a primary of 1.1 GB");
    }

    [Fact]
    public void Another_savegame_in_the_backup_slot_never_wins_by_its_stamp_and_is_kept_aside()
    {
        var mine = Played();
        var other = Played();
        // The id is the only thing that makes it foreign. The later stamp and the larger sum are
        // there to tempt a choice by recency.
        other.Id = "someone-else";
        other.MetaDataSavegame.UpdatedAtUtc = mine.MetaDataSavegame.UpdatedAtUtc.AddDays(3);
        other.Data.CashSavegame.Cash[(int)CityId.IdleCity] = 9e9;
        var planted = _rig.Stored(other);
        _rig.WriteFile(_rig.PrimaryPath, _rig.Stored(mine));
        _rig.WriteFile(_rig.BackupPath, planted);
        // Names the primary's savegame as the device's own, which settles the choice before stamps
        // are compared.
        _rig.PlayerPrefs.SavegameId = mine.Id;

        var (savegame, _) = _rig.LoadLocal();

        Assert.Equal(mine.Id, savegame!.Id);
        Assert.Equal(planted, File.ReadAllText(Assert.Single(Directory.GetFiles(_rig.Keeper.KeptFolder))));
        // The foreign file is moved, not copied, so the backup path is free afterwards.
        Assert.False(File.Exists(_rig.BackupPath));
    }

    [Fact]
    public void A_replacement_whose_primary_did_not_land_is_taken_from_the_backup_by_the_device_s_own_id()
    {
        var old = Played();
        var chosen = Played();
        chosen.Id = "chosen";
        _rig.WriteFile(_rig.PrimaryPath, _rig.Stored(old));
        _rig.WriteFile(_rig.BackupPath, _rig.Stored(chosen));
        // The preference already names the chosen savegame while the primary still holds the old
        // one, as when a replacement stopped between its two writes. The id then speaks for the
        // backup.
        _rig.PlayerPrefs.SavegameId = chosen.Id;

        Assert.Equal("chosen", _rig.LoadLocal().Savegame!.Id);
        // The old primary is set aside under a name that gives the ground for it.
        Assert.Single(Directory.GetFiles(_rig.Keeper.KeptFolder), f => f.Contains("another-savegame", StringComparison.Ordinal));
    }

    [Fact]
    public void Only_a_few_files_are_kept_and_the_oldest_go_first()
    {
        // Two more than the limit, so exactly the files numbered 0 and 1 have to go.
        for (var i = 0; i < SavegameKeeper.KeptCount + 2; i++)
        {
            // Written anew in each round, with its number as content, so the kept files can be
            // told apart and there is a file to set aside.
            _rig.WriteFile(_rig.PrimaryPath, "damaged " + i);
            _rig.Keeper.KeepAside(_rig.PrimaryPath, "damaged");
            // Moves the clock the keeper was built with, so no two files are set aside at the same
            // moment.
            _rig.Loop.Step(TimeSpan.FromSeconds(1));
        }

        // Sorting by name must give the order of age, which the expected list then confirms from
        // number 2 upwards.
        var kept = Directory.GetFiles(_rig.Keeper.KeptFolder).Order(StringComparer.Ordinal).Select(File.ReadAllText);
        Assert.Equal(Enumerable.Range(2, SavegameKeeper.KeptCount).Select(i => "damaged " + i), kept);
    }

    /// <summary>
    /// Returns a new object graph at each call, read back from the JSON of one Fresh savegame. The
    /// copies share their id but no objects, and each holds a known clock, cash and one lobby item
    /// for the breaks to spoil.
    /// </summary>
    private Savegame Played()
    {
        var savegame = _rig.Factory.Create(new SavegameJsonObject(45, _rig.Parser.ToJson(Fresh))).Value!;
        savegame.Data.GameTimeSavegame.GameTimeTicks = TimeSpan.FromHours(6).Ticks;
        savegame.Data.CashSavegame.Cash[(int)CityId.IdleCity] = 1234;
        Station(savegame).Areas[(int)AreaType.Lobby] = new AreaSavegame { Items = [new UpgradeableItemSavegame { ItemId = 101, Level = 3 }] };
        return savegame;
    }

    /// <summary>
    /// Made on first use, because it needs the rig's factory, and then kept so that the copies
    /// within one test have the same id.
    /// </summary>
    private Savegame Fresh => _fresh ??= _rig.Factory.CreateNew();

    private Savegame? _fresh;

    /// <summary>
    /// Returns station 1 of the first city and adds an empty one when it is missing, so a call can
    /// change the savegame.
    /// </summary>
    private static FireStationSavegame Station(Savegame s)
    {
        var city = s.Data.CityCollectionSavegame.Cities[(int)CityId.IdleCity];
        if (!city.FireStations.TryGetValue(1, out var station))
            city.FireStations[1] = station = new FireStationSavegame();
        return station;
    }

    /// <summary>
    /// Works only on a savegame from Played, which puts the item into the lobby.
    /// </summary>
    private static UpgradeableItemSavegame FirstItem(Savegame s) => Station(s).Areas[(int)AreaType.Lobby].Items[0];

    private static Pyrelane.Game.Economy.IdleSavegame Idle(Savegame s) => s.Data.CityCollectionSavegame.Cities[(int)CityId.IdleCity].IdleSavegame;

    /// <summary>
    /// Maps each file's full path to its bytes, so two snapshots are equal only if the same files
    /// hold the same content.
    /// </summary>
    private Dictionary<string, byte[]> Snapshot() =>
        Directory.EnumerateFiles(_rig.Directory, "*", SearchOption.AllDirectories).ToDictionary(path => path, File.ReadAllBytes);
}
