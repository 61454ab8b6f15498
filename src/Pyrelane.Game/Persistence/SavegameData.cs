/*
 * Holds one record per savegame section, as the root that is serialized and that
 * PersistenceInstaller takes apart for the features. The null! defaults only quiet the compiler: a
 * section that the JSON leaves out stays null after reading. SavegameFactory therefore sets each
 * section for a new savegame and calls MissingSections after reading one. That check goes over the
 * public properties by reflection, so a property added here becomes mandatory at once: CreateNew
 * has to fill it, and older savegames need it added before they reach the record.
 */
using System.Text.Json.Serialization;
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
using Pyrelane.Game.Presentation;
using Pyrelane.Game.SeasonPass;
using Pyrelane.Game.Shell;
using Pyrelane.Game.Tasks;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Persistence;

/// <summary>The sections of the savegame, one per feature; a new record holds none of them.</summary>
public sealed class SavegameData
{
    /// <summary>
    /// The order numbers fix where each section stands in the written JSON; reading goes by name,
    /// so they do not affect which sections load.
    /// </summary>
    [JsonPropertyOrder(0)]
    public CashSavegame CashSavegame { get; set; } = null!;

    [JsonPropertyOrder(1)]
    public GemsSavegame GemsSavegame { get; set; } = null!;

    /// <summary>
    /// A new savegame starts with one entry per TutorialType value, sorted by value.
    /// </summary>
    [JsonPropertyOrder(2)]
    public TutorialPoolSavegame TutorialPoolSavegame { get; set; } = null!;

    [JsonPropertyOrder(3)]
    public OccursOnceSavegame OccursOnceSavegame { get; set; } = null!;

    [JsonPropertyOrder(4)]
    public HudSavegame HudSavegame { get; set; } = null!;

    [JsonPropertyOrder(5)]
    public ApplicationTimeSavegame ApplicationTimeSavegame { get; set; } = null!;

    [JsonPropertyOrder(6)]
    public SessionSavegame SessionSavegame { get; set; } = null!;

    [JsonPropertyOrder(7)]
    public IapSavegame IapSavegame { get; set; } = null!;

    /// <summary>
    /// PersistenceInstaller uses this record twice: the shop gets all of it, the chests get its
    /// PlatformExclusiveLimitedOffer, so both work on the same data.
    /// </summary>
    [JsonPropertyOrder(8)]
    public IgpSavegame IgpSavegame { get; set; } = null!;

    [JsonPropertyOrder(9)]
    public GameItemCollectionSavegame GameItemCollectionSavegame { get; set; } = null!;

    [JsonPropertyOrder(10)]
    public GameTimeSavegame GameTimeSavegame { get; set; } = null!;

    [JsonPropertyOrder(11)]
    public CityCollectionSavegame CityCollectionSavegame { get; set; } = null!;

    [JsonPropertyOrder(12)]
    public CaptainAssignmentPoolSavegame CaptainAssignmentPoolSavegame { get; set; } = null!;

    [JsonPropertyOrder(13)]
    public PersonalizedAdsSavegame PersonalizedAdsSavegame { get; set; } = null!;

    [JsonPropertyOrder(14)]
    public NoAdsOfferTriggerSavegame NoAdsOfferTriggerSavegame { get; set; } = null!;

    [JsonPropertyOrder(15)]
    public FireEmergencySavegame FireEmergencySavegame { get; set; } = null!;

    [JsonPropertyOrder(16)]
    public WhatsNewSavegame WhatsNewSavegame { get; set; } = null!;

    [JsonPropertyOrder(17)]
    public EventCityPoolSavegame EventCityPoolSavegame { get; set; } = null!;

    [JsonPropertyOrder(18)]
    public OccursOncePerDaySavegame OccursOncePerDaySavegame { get; set; } = null!;

    /// <summary>
    /// Bound in the scope as the bare record, without an installer of its own.
    /// </summary>
    [JsonPropertyOrder(19)]
    public WaterStationPoolSavegame WaterStationPoolSavegame { get; set; } = null!;

    [JsonPropertyOrder(20)]
    public RewardedVideoStatisticsCollectionSavegame RewardedVideoStatisticsCollectionSavegame { get; set; } = null!;

    [JsonPropertyOrder(21)]
    public SeasonPassFeatureSavegame SeasonPassFeatureSavegame { get; set; } = null!;

    [JsonPropertyOrder(22)]
    public PlayerStatisticsSavegame PlayerStatisticsSavegame { get; set; } = null!;

    [JsonPropertyOrder(23)]
    public TaskSavegame TaskSavegame { get; set; } = null!;

    [JsonPropertyOrder(24)]
    public CatRescueSavegame CatRescueSavegame { get; set; } = null!;

    [JsonPropertyOrder(25)]
    public FeatureBlockerCollectionSavegame FeatureBlockerCollectionSavegame { get; set; } = null!;

    /// <summary>
    /// Handed to the cat rescue installer together with CatRescueSavegame.
    /// </summary>
    [JsonPropertyOrder(26)]
    public TimeSavegame TimeSavegame { get; set; } = null!;

    /// <summary>
    /// The capital G differs from the other sections; MissingSections reports the name exactly as
    /// it is spelled here.
    /// </summary>
    [JsonPropertyOrder(27)]
    public VarnwickPerksSaveGame VarnwickPerksSaveGame { get; set; } = null!;

    /// <summary>The sections that are missing or null; a savegame with any cannot be played.</summary>
    public IReadOnlyList<string> MissingSections() =>
        [.. typeof(SavegameData).GetProperties().Where(p => p.GetValue(this) is null).Select(static p => p.Name)];
}
