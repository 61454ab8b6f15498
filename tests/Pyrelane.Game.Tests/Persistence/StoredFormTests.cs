/*
 * Checks how a savegame is turned into its stored text and back: a versioned JSON wrapper whose
 * data is Base64 over a byte count and a gzip stream. The first tests take compression,
 * pass-through, new-game defaults and the JSON settings one at a time. Filled then supplies a
 * populated savegame, which one test sends through the stored form and back and another damages
 * with Flip, WrongType and WithLengthPrefix before loading it from files on disk. WrongType
 * searches for literal values that Filled and the factory put in the JSON, so those must change
 * together.
 */
using CsCheck;
using Pyrelane.Game.Captains;
using Pyrelane.Game.Cities;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameClock;
using Pyrelane.Game.Objectives;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Storage;
using Pyrelane.Game.SeasonPass;
using Pyrelane.Game.Tasks.Actions;

namespace Pyrelane.Game.Tests.Persistence;

public sealed class StoredFormTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a rig is shared only within
    /// one case, and Dispose releases it afterwards.
    /// </summary>
    private readonly SavegameRig _rig = new();
    private readonly GzipCompression _compression = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Compression_prefixes_the_utf8_byte_count_and_round_trips()
    {
        // The text "abc" is 3 bytes, so the packed data opens with 03 00 00 00 and then the gzip
        // signature 1F 8B. Those six bytes in Base64 are exactly AwAAAB+L, which pins both the
        // little-endian order and the place of the prefix.
        Assert.StartsWith("AwAAAB+L", _compression.Compress("abc"));
        var packed = Convert.FromBase64String(_compression.Compress("Zürich ✓")!);
        // The prefix counts UTF-8 bytes, not characters: ü takes 2 bytes and ✓ takes 3, so these 8
        // characters give 11.
        Assert.Equal(11, BitConverter.ToInt32(packed, 0));
        Assert.Equal("Zürich ✓", _compression.Decompress(_compression.Compress("Zürich ✓")));
        Assert.Null(_compression.Compress(""));
        Assert.Null(_compression.Decompress(null));
    }

    /// <summary>
    /// The stream inflates to 3 bytes, so 2 and 4 miss by one on either side, while -1 and
    /// int.MaxValue are out of any sensible range. Both a short and a long claim must fail, which
    /// means the count has to be compared with what was really inflated.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(2)]
    [InlineData(4)]
    public void Inflating_refuses_a_length_prefix_that_is_negative_too_large_or_not_what_the_stream_holds(int claimed)
    {
        var packed = Convert.FromBase64String(_compression.Compress("abc")!);
        // Only the first four bytes are overwritten. The gzip stream behind them stays intact, so
        // the exception can only come from the prefix.
        BitConverter.GetBytes(claimed).CopyTo(packed, 0);

        Assert.Throws<InvalidDataException>(() => _compression.Decompress(Convert.ToBase64String(packed)));
    }

    [Theory]
    [InlineData("{\"Version\": 3, \"Data\": {\"A\": 1}}")]
    [InlineData("{\"Version\": 3, \"Data\": \"\"}")]
    [InlineData("{\"Version\": 3, \"Data\": null}")]
    [InlineData("{\"Version\": 3, \"Data\": \"%%%\"}")]
    public void A_text_not_in_the_stored_form_passes_through_unchanged(string text)
    {
        var fetched = new SavegameJsonObject(3, text);

        // Same demands the very instance that went in, not an equal copy: text whose Data is an
        // object, is null or is not Base64 must come back untouched, without an exception.
        Assert.Same(fetched, _rig.Converter.FromStorable(fetched));
    }

    /// <summary>
    /// The earliest time is taken as local time and converted to UTC. At -5 hours it becomes 05:00
    /// on the first day. At +2 hours it would fall two hours before DateTime.MinValue, which cannot
    /// be represented, so the result stays at MinValue and the expected shift is 0.
    /// </summary>
    [Theory]
    [InlineData(-5, 5)]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    public void A_new_savegames_chest_slots_start_at_the_earliest_time_read_in_the_devices_zone(int zoneHours, int utcHours)
    {
        _rig.TimeZone.Offset = TimeSpan.FromHours(zoneHours);

        var slots = _rig.Factory.CreateNew().Data.FireEmergencySavegame.ChestSlots;

        Assert.Equal(4, slots.Count);
        Assert.All(slots, s => Assert.Equal(DateTime.MinValue.AddHours(utcHours), s.UnlockStartedTimestamp));
        Assert.All(slots, s => Assert.Equal(DateTimeKind.Utc, s.UnlockStartedTimestamp.Kind));
    }

    [Fact]
    public void The_settings_keep_what_the_library_defaults_would_lose()
    {
        var savegame = _rig.Factory.CreateNew();
        // System.Text.Json by default throws on infinity and skips the fields of a value tuple, so
        // this value and the task key below only survive because the parser's settings allow for
        // them.
        savegame.Data.GemsSavegame.Gems = double.PositiveInfinity;
        savegame.Data.TaskSavegame.CompletedTasks.Add((CityId.CapitalCity, 2, 7));
        savegame.Data.CaptainAssignmentPoolSavegame.Assignments.Add(
            new CaptainAssignmentSavegame { CaptainId = 5, CityId = CityId.CapitalCity, AreaId = new AreaId(1, AreaType.MedicalGarage) });
        var json = _rig.Parser.ToJson(savegame);

        // The tuple (CapitalCity, 2, 7) is written by field name, with the enum as its number 2
        // and not as its name.
        Assert.Contains("\"Item1\":2,\"Item2\":2,\"Item3\":7", json);
        Assert.Contains("\"LastSavedTimeStamp\":{\"Serialized\":", json);
        Assert.Contains("\"SeasonPassFeatureSavegame\":{\"CurrentSeason\":null}", json);
        Assert.Contains("\"CurrentEventCityId\":\"\"", json);
        // The replacement puts a timestamp in exponent notation wherever a zero one was written.
        // It must still read as the whole 64-bit number 638499928000000000, with no digit lost and
        // with a UTC time.
        var back = _rig.Parser.FromJson<Savegame>(json.Replace("\"Serialized\":0", "\"Serialized\":6.38499928E+17"));
        Assert.Equal(double.PositiveInfinity, back.Data.GemsSavegame.Gems);
        Assert.Equal(new AreaId(1, AreaType.MedicalGarage), back.Data.CaptainAssignmentPoolSavegame.Assignments[0].AreaId);
        Assert.Equal(638499928000000000, back.Data.NoAdsOfferTriggerSavegame.LastIapPurchaseTimestamp.Serialized);
        Assert.Equal(DateTimeKind.Utc, back.Data.NoAdsOfferTriggerSavegame.LastIapPurchaseTimestamp.Time.Kind);
        var stored = _rig.Stored(savegame);
        Assert.DoesNotContain("\\u002B", stored);
    }

    [Fact]
    public void A_savegame_with_every_section_filled_survives_the_stored_form()
    {
        var savegame = Filled(_rig.Factory.CreateNew());
        // The expected JSON is taken before packing and compared as text at the end, so the check
        // reaches nested records without needing equality on the savegame types.
        var expected = _rig.Parser.ToJson(savegame);

        var unpacked = _rig.Converter.FromStorable(new SavegameJsonObject(45, _rig.Stored(savegame)));
        var back = _rig.Factory.Create(unpacked);

        Assert.True(back.IsSuccess, back.Error?.Text);
        Assert.Equal(expected, _rig.Parser.ToJson(back.Value!));
    }

    [Fact]
    public void Generated_damage_never_crashes_and_never_starts_fresh_over_a_recoverable_file()
    {
        // Packed and plain forms of the same savegame are both damaged. A flipped character in the
        // packed text mostly hits Base64, while one in the plain text hits names, values and
        // punctuation of the JSON itself.
        var filled = Filled(_rig.Factory.CreateNew());
        var stored = _rig.Stored(filled);
        var plain = _rig.Parser.ToJson(filled);
        // A cut keeps at least one character: an empty file holds nothing and rightly counts as no savegame at all.
        var damage = Gen.OneOf(
            Gen.Int[1, stored.Length - 1].Select(cut => stored[..cut]),
            Gen.Int[0, stored.Length - 1].Select(Gen.Int[0, 6], (at, bit) => Flip(stored, at, bit)),
            Gen.Int[0, plain.Length - 1].Select(Gen.Int[0, 6], (at, bit) => Flip(plain, at, bit)),
            Gen.Int[0, 3].Select(kind => WrongType(plain, kind)),
            Gen.Int[-1, int.MaxValue].Select(length => WithLengthPrefix(stored, length)));

        damage.Sample(text =>
        {
            // Each sample gets its own rig, so files written for one damaged text cannot be found
            // by another.
            using var rig = new SavegameRig();
            rig.WriteFile(rig.PrimaryPath, text);
            rig.WriteFile(rig.BackupPath, stored);

            var (savegame, error) = rig.LoadLocal();

            // The good backup is always reachable, so whatever the primary holds, the player's progress comes back:
            // from the backup, or from a primary whose damage still reads.
            Assert.Null(error);
            // Filled put an entry under key 1 of Cash, so its presence stands for the player's
            // progress having come back.
            Assert.NotEmpty(savegame!.Data.CashSavegame.Cash);
        }, iter: 60);

        damage.Sample(text =>
        {
            using var rig = new SavegameRig();
            rig.WriteFile(rig.PrimaryPath, text);
            // The bytes are read before loading so that a refused load can be shown to have left
            // the file exactly as it was.
            var before = File.ReadAllBytes(rig.PrimaryPath);

            var (savegame, error) = rig.LoadLocal();

            // Alone, a damaged file either still loads or stops at the panel; it is never replaced by a fresh start.
            if (error is null)
                Assert.NotEmpty(savegame!.Data.CashSavegame.Cash);
            else
                Assert.Equal(before, File.ReadAllBytes(rig.PrimaryPath));
        }, iter: 200);
    }

    /// <summary>
    /// Inverts one bit of one character and keeps the length. Bit 5 turns 'A' (65) into 'a' (97),
    /// for example. The callers pass bits 0 to 6, so an ASCII character stays ASCII and the damage
    /// is to the content, not to the encoding of the file.
    /// </summary>
    private static string Flip(string text, int at, int bit) =>
        string.Concat(text.AsSpan(0, at), ((char)(text[at] ^ (1 << bit))).ToString(), text.AsSpan(at + 1));

    /// <summary>
    /// Keeps the JSON well formed but gives one value the wrong type: text for a number, an array
    /// for a number, an object for an array, or a quoted version. Case 2 needs its second
    /// replacement to add the closing brace for the object it opens. A pattern that matches nothing
    /// returns the text undamaged, so the 77, 3 and 45 must stay in step with the savegame.
    /// </summary>
    private static string WrongType(string plain, int kind) => kind switch
    {
        0 => plain.Replace("\"Gems\":77", "\"Gems\":\"many\""),
        1 => plain.Replace("\"CurrentLevel\":3", "\"CurrentLevel\":[3]"),
        2 => plain.Replace("\"Tutorials\":[", "\"Tutorials\":{\"a\":[").Replace("]},\"OccursOnceSavegame\"", "]}},\"OccursOnceSavegame\""),
        _ => plain.Replace("\"Version\":45", "\"Version\":\"45\""),
    };

    /// <summary>
    /// Swaps the claimed byte count and leaves the gzip stream alone. The data is decoded, patched
    /// and put back by text replacement, which finds its target only because the Base64 stands
    /// unescaped in the stored text.
    /// </summary>
    private static string WithLengthPrefix(string stored, int length)
    {
        var dto = System.Text.Json.JsonSerializer.Deserialize<SavegameDto>(stored, Game.Persistence.Json.SavegameJsonOptions.Lenient)!;
        var packed = Convert.FromBase64String(dto.Data!);
        BitConverter.GetBytes(length).CopyTo(packed, 0);
        return stored.Replace(dto.Data!, Convert.ToBase64String(packed));
    }

    /// <summary>A savegame with something in every section and in every nested record.</summary>
    public static Savegame Filled(Savegame savegame)
    {
        // Changes the savegame passed in and returns that same instance. It expects a new one from
        // the factory, since entries such as Tutorials[3], Cities[1] and ChestSlots[0] are read
        // before they are changed and must already exist.
        var d = savegame.Data;
        var stamp = SerializableTimestamp.Of(new DateTime(2031, 5, 6, 7, 8, 9, DateTimeKind.Utc));
        var utc = new DateTime(2031, 5, 6, 0, 0, 0, DateTimeKind.Utc);
        d.CashSavegame.Cash[1] = 1234.5;
        d.GemsSavegame.Gems = 77;
        d.TutorialPoolSavegame.Tutorials[3].IsCompleted = true;
        d.OccursOnceSavegame.RateUsShownAtLeastOnce = true;
        d.HudSavegame.StatisticsLastSeenDate = utc;
        d.SessionSavegame.SessionsCount = 9;
        d.IapSavegame.PurchasedIapIds.Add(101);
        d.IapSavegame.PurchasedFollowupOffers.Add(new() { EventTheme = EventTheme.ArcticCity, IapId = 4 });
        d.IapSavegame.LimitedPurchases.AmountPurchasedByIapId[7] = 2;
        d.IapSavegame.LimitedPurchases.AmountPurchasedByShopEventIapId.Add(new() { ShopEventId = "s+1", IapId = 3, AmountPurchased = 1 });
        d.IgpSavegame.LimitedPurchases.AmountPurchasedByIgpId[8] = 1;
        d.IgpSavegame.LimitedPurchases.AmountPurchasedByShopEventIgpId.Add(new() { ShopEventId = "g", IgpId = 2, AmountPurchased = 5 });
        d.IgpSavegame.PlatformExclusiveLimitedOffer.HasOpenedFreeChest = true;
        d.GameItemCollectionSavegame.GameItemSavegames[13] = new() { Amount = 2.5 };
        d.GameTimeSavegame.GameTimeTicks = 123;
        var city = d.CityCollectionSavegame.Cities[1];
        // Braces without new, as after Areas, Staff and Complexes, add to the collections that the
        // new station already holds. Items and Incidents are assigned whole lists instead.
        city.FireStations[1] = new FireStationSavegame
        {
            Areas = { [0] = new AreaSavegame { Items = [new() { ItemId = 1, Level = 3 }], Level = 2, UnlockState = AreaUnlockState.Unlocked } },
            Staff = { [2] = new StaffSavegame { StaffAmount = 8, CrewCountByActivity = { [EmergencyStaffActivity.Garage] = 2 } } },
            Complexes = { [0] = new AreaComplexSavegame { UnlockState = AreaUnlockState.Unlocking, UnlockStartedTimestamp = stamp } },
            UnlockState = AreaUnlockState.Unlocked,
            IncidentsPoolSavegame = { Incidents = [new() { Type = IncidentType.Medical, IncidentState = IncidentStateType.WaitingForCrew, Amount = 2 }] },
        };
        city.AdBoost.ActiveTime = 60;
        city.TimedBoostPoolSavegame.TimedBoostSavegames.Add(new() { StartTimestamp = stamp, ActiveTime = 30, Factor = 2 });
        d.CaptainAssignmentPoolSavegame.Assignments.Add(new() { CaptainId = 5, CityId = CityId.IdleCity, AreaId = new AreaId(1, AreaType.Kitchen) });
        d.PersonalizedAdsSavegame.PanelShownAmount = 2;
        d.NoAdsOfferTriggerSavegame.WatchedVideosCount = 4;
        d.FireEmergencySavegame.CurrentLevel = 3;
        d.FireEmergencySavegame.Captains.Add(5);
        d.FireEmergencySavegame.ChestSlots[0].ChestId = 12;
        d.WhatsNewSavegame.SeenUpdates["1.2"] = true;
        // One pool instance serves both the event city and the season pass. It is written out in
        // both places.
        var objectives = new ObjectivePoolSavegame { Objectives = [new() { ObjectiveId = 1, IsCompleted = true, CompletedAt = utc }] };
        d.EventCityPoolSavegame.CurrentEventCityId = "ev";
        d.EventCityPoolSavegame.EventCities["ev"] = new EventCitySavegame
        {
            EventCityMetaSavegame = new() { Id = "ev", Version = 2, Theme = EventTheme.TropicalCity, RewardVariant = EventRewardVariant.Variant3, EndAtUtc = utc },
            MilestonePoolSavegame = objectives,
            OccursOncePerEventSavegame = { Keys = [OccursOncePerEventKey.ThirdStationBoostOfferTriggered] },
            BeganParticipatingAt = utc,
        };
        d.OccursOncePerDaySavegame.Keys.Add(Pyrelane.Game.Shell.OccursOncePerDayTrigger.ShopEventGenericOffers);
        d.WaterStationPoolSavegame.ByCityId[4] = new() { WaterStorage = 0.25 };
        d.RewardedVideoStatisticsCollectionSavegame.Statistics.Add(new() { AdLocation = 2, WatchedAtUtc = utc, Revenue = 0.001 });
        d.SeasonPassFeatureSavegame.CurrentSeason = new SeasonPassSavegame
        {
            MetaSavegame = new() { SeasonId = "sp", SeasonNumber = 3, RewardVariant = SeasonPassRewardVariant.Variant1 },
            SeasonPoints = 40,
            FreeObjectivesSavegame = objectives,
        };
        d.PlayerStatisticsSavegame.AmountOfWatchedAds = 6;
        d.TaskSavegame.CompletedTasks.Add((CityId.IdleCity, 1, 4));
        d.TaskSavegame.ActiveTasks[CityId.IdleCity] = [new TaskActionSavegame { TaskKey = (1, 5), TaskSlot = 1, Current = 2, StartedTimestamp = stamp }];
        d.TaskSavegame.ActiveCityId = CityId.IdleCity;
        d.CatRescueSavegame.CollectedCatAmount[CityId.IdleCity] = 3;
        d.CatRescueSavegame.RewardAmount[CityId.IdleCity] = 10.5;
        d.CatRescueSavegame.ReceivedReward[CityId.IdleCity] = true;
        d.FeatureBlockerCollectionSavegame.FeatureBlockerSavegames[1].IsBlocked = true;
        d.TimeSavegame.CurrentTimeZone = 2;
        d.TimeSavegame.SessionCount[CityId.IdleCity] = 1;
        d.VarnwickPerksSaveGame.LastPopupShownSession = 3;
        // The reset history hangs on the savegame itself, beside Data, so it needs its own entry
        // to be covered.
        savegame.ResetHistorySavegame.ResetEntries.Add(new() { CreatedAtUtc = utc, FromVersion = 40, ToVersion = 45 });
        return savegame;
    }
}
