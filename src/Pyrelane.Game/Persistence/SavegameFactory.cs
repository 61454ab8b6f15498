/*
 * Produces a Savegame in two ways: CreateNew fills every section with starting values, and Create
 * parses migrated JSON and checks that nothing required is absent. The two are tied by
 * SavegameData.MissingSections, since a section that CreateNew left null would be refused by
 * Create when the saved text is read back. Time, randomness, version and build details all come
 * from injected services, so nothing here reads the system clock directly. Failures in parsing and
 * absent parts both leave Create as a LoadResult failure with a creation error.
 */
using System.Globalization;
using System.Reactive.Concurrency;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Ads;
using Pyrelane.Game.Analytics;
using Pyrelane.Game.Captains;
using Pyrelane.Game.CatRescue;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.FireEmergency;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameClock;
using Pyrelane.Game.Items.Savegames;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Json;
using Pyrelane.Game.Persistence.Loading;
using Pyrelane.Game.Presentation;
using Pyrelane.Game.SeasonPass;
using Pyrelane.Game.Shell;
using Pyrelane.Game.Tasks;
using Pyrelane.Game.TutorialState;
using Pyrelane.Services.LiveOps.Storage;

namespace Pyrelane.Game.Persistence;

/// <summary>Makes a fresh savegame, and reads a migrated savegame text into the record.</summary>
public interface ISavegameFactory
{
    /// <summary>
    /// Each call builds new records and a new id; nothing is stored by the call itself.
    /// </summary>
    Savegame CreateNew();

    /// <summary>Never throws: a text that does not fit the records, or leaves a section out, is a creation error.</summary>
    LoadResult<Savegame> Create(SavegameJsonObject json);
}

/// <inheritdoc />
public sealed class SavegameFactory(
    ICurrentSavegameVersionProvider versionProvider,
    ISavegameJsonParser parser,
    IBuildInfoProvider buildInfo,
    IScheduler scheduler,
    IDeviceTimeZone timeZone,
    IRandomProvider random) : ISavegameFactory
{
    /// <summary>
    /// Applies to new savegames only: Create does not compare the number of slots in a loaded one
    /// with it.
    /// </summary>
    private const int ChestSlotCount = 4;

    private readonly RandomGuids _guids = new(random);

    public Savegame CreateNew()
    {
        // Read once, so that the timestamps, the first city, the metadata and the id all rest on
        // the same moment.
        var now = scheduler.Now.UtcDateTime;
        // The compiler does not warn when a section is left out here, because the properties are
        // declared with null!. CurrentCityId and the key in Cities must name the same city, or the
        // current city would have no entry. The DateTime.MinValue dates lie before any real date,
        // so a later comparison finds them in the past.
        var data = new SavegameData
        {
            CashSavegame = new CashSavegame(),
            GemsSavegame = new GemsSavegame(),
            TutorialPoolSavegame = new TutorialPoolSavegame
            {
                Tutorials = [.. Enum.GetValues<TutorialType>().Order().Select(static t => new TutorialSavegame { TutorialId = t })],
            },
            OccursOnceSavegame = new OccursOnceSavegame { ComboDiscountedOfferStartTime = DateTime.MinValue },
            HudSavegame = new HudSavegame { StatisticsLastSeenDate = DateTime.MinValue },
            ApplicationTimeSavegame = new ApplicationTimeSavegame { LastSavedTimeStamp = SerializableTimestamp.Of(now) },
            SessionSavegame = new SessionSavegame(),
            IapSavegame = new IapSavegame(),
            IgpSavegame = new IgpSavegame(),
            GameItemCollectionSavegame = new GameItemCollectionSavegame(),
            GameTimeSavegame = new GameTimeSavegame { FirstLiveOpsSesssionDate = SerializableTimestamp.Of(now) },
            CityCollectionSavegame = new CityCollectionSavegame
            {
                CurrentCityId = (int)CityId.IdleCity,
                Cities = { [(int)CityId.IdleCity] = CitySavegameFactory.New(now) },
            },
            CaptainAssignmentPoolSavegame = new CaptainAssignmentPoolSavegame(),
            PersonalizedAdsSavegame = new PersonalizedAdsSavegame { LastShownTimestamp = DateTime.MinValue },
            NoAdsOfferTriggerSavegame = new NoAdsOfferTriggerSavegame(),
            FireEmergencySavegame = new FireEmergencySavegame
            {
                CurrentLevel = 1,
                LastResetDate = DateTime.MinValue,
                ChestSlots = [.. Enumerable.Range(0, ChestSlotCount).Select(_ => NewChestSlot())],
            },
            WhatsNewSavegame = new WhatsNewSavegame { IsAppFreshInstalled = true },
            EventCityPoolSavegame = new EventCityPoolSavegame { CurrentEventCityId = "" },
            OccursOncePerDaySavegame = new OccursOncePerDaySavegame { LastResetDate = DateTime.MinValue },
            WaterStationPoolSavegame = new WaterStationPoolSavegame(),
            RewardedVideoStatisticsCollectionSavegame = new RewardedVideoStatisticsCollectionSavegame(),
            SeasonPassFeatureSavegame = new SeasonPassFeatureSavegame(),
            PlayerStatisticsSavegame = new PlayerStatisticsSavegame(),
            TaskSavegame = new TaskSavegame { StartedTimestamp = SerializableTimestamp.Of(now) },
            CatRescueSavegame = new CatRescueSavegame(),
            FeatureBlockerCollectionSavegame = new FeatureBlockerCollectionSavegame
            {
                FeatureBlockerSavegames = [.. Enum.GetValues<FeatureId>().Select(static f => new FeatureBlockerSavegame { FeatureId = f })],
            },
            TimeSavegame = new TimeSavegame(),
            VarnwickPerksSaveGame = new VarnwickPerksSaveGame(),
        };
        // The invariant culture keeps the stored text independent of the device's language
        // settings.
        var build = buildInfo.BuildNumber.ToString(CultureInfo.InvariantCulture);
        // The created-at and current client fields start out equal, while UpdatedAtUtc stays at
        // the minimum because no update has happened yet.
        var metaData = new MetaDataSavegame
        {
            CreatedAtUtc = now,
            UpdatedAtUtc = DateTime.MinValue,
            ClientVersionCreatedAt = buildInfo.Version,
            ClientBuildCreatedAt = build,
            ClientVersion = buildInfo.Version,
            ClientBuild = build,
        };
        // The current version is stamped on because the sections above are already built in the
        // shape of the current records.
        return new Savegame(NewId(now), versionProvider.Version, metaData, new ResetHistorySavegame(), data);
    }

    // Drawn from the game's random source, so a seeded run makes the same savegame and shows the same player id, with
    // the moment it is made mixed in: a device that starts afresh again (after a wipe) gets a savegame of its own even
    // where its random source starts the same way.
    private string NewId(DateTime now)
    {
        // ToByteArray puts the low byte of the first group at index 0. Ticks ending in hex 1234
        // thus change byte 0 by 34 and byte 1 by 12, which show up as the last four digits of the
        // identifier's first group. The loop uses the low 48 bits of the ticks, a span of about
        // 325 days before they repeat.
        var bytes = _guids.NewGuid().ToByteArray();
        var ticks = now.Ticks;
        // The first six bytes only, clear of the two that carry the identifier's version and variant.
        for (var i = 0; i < 6; i++)
            bytes[i] ^= (byte)(ticks >> (8 * i));
        // The constructor reads the same byte layout that ToByteArray wrote, so the bytes left
        // alone keep their places.
        return new Guid(bytes).ToString();
    }

    public LoadResult<Savegame> Create(SavegameJsonObject json)
    {
        Savegame savegame;
        try
        {
            savegame = parser.FromJson<Savegame>(json.JsonString ?? "");
        }
        catch (Exception e)
        {
            // Duplicate keys surface as ArgumentException, not JsonException; every failure is the same load error.
            return LoadResult<Savegame>.Failure(LoadError.CreationError(e));
        }

        // Parsing can succeed and still leave nulls, so presence is checked separately. With no Id
        // and a null TaskSavegame the message reads "The savegame lacks Id, TaskSavegame."
        var missing = MissingParts(savegame);
        return missing.Count == 0
            ? LoadResult<Savegame>.Success(savegame)
            : LoadResult<Savegame>.Failure(LoadError.CreationError(
                new InvalidDataException("The savegame lacks " + string.Join(", ", missing) + ".")));
    }

    /// <summary>
    /// Gathers all absent parts instead of stopping at the first, so that one error names them
    /// together. Only presence is tested; the values inside a section are not looked at.
    /// </summary>
    private static List<string> MissingParts(Savegame savegame)
    {
        var missing = new List<string>();
        if (string.IsNullOrEmpty(savegame.Id))
            missing.Add(nameof(Savegame.Id));
        if (savegame.MetaDataSavegame is null)
            missing.Add(nameof(Savegame.MetaDataSavegame));
        // A missing record and a record without its entries are reported under the same name; an
        // empty list of entries passes.
        if (savegame.ResetHistorySavegame?.ResetEntries is null)
            missing.Add(nameof(Savegame.ResetHistorySavegame));
        // When Data itself is null only "Data" is listed, as there is no object to ask for its
        // sections.
        if (savegame.Data is null)
            missing.Add(nameof(Savegame.Data));
        else
            missing.AddRange(savegame.Data.MissingSections());
        return missing;
    }

    /// <summary>
    /// Called once per slot, so that each slot has a record of its own and a change to one does not
    /// show in the others.
    /// </summary>
    private FireEmergencyChestSlotSavegame NewChestSlot() => new()
    {
        ChestId = FireEmergencyChestSlotSavegame.NoChestId,
        UnlockState = FireEmergencyChestSlotUnlockState.Locked,
        UnlockStartedTimestamp = MinimumAsLocalInUtc(timeZone.Current),
    };

    /// <summary>The minimum date-time read as a time of <paramref name="zone"/>, in UTC; it cannot go below the minimum east of UTC.</summary>
    public static DateTime MinimumAsLocalInUtc(TimeZoneInfo zone)
    {
        // East of UTC the subtraction would fall below DateTime.MinValue and throw, so the minimum
        // itself is returned. With an offset of +2 h the result is 0001-01-01 00:00 UTC; with -5 h
        // it is 05:00 UTC that day; a zero offset takes the second branch and also gives 00:00.
        // SpecifyKind only labels the value as UTC and does not shift it.
        var offset = zone.GetUtcOffset(DateTime.MinValue);
        return offset > TimeSpan.Zero
            ? DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc)
            : DateTime.SpecifyKind(DateTime.MinValue - offset, DateTimeKind.Utc);
    }
}
