/*
 * Exposes season state and actions as cheat options, reading and writing through different
 * collaborators. Reads come from the current season's model or the state provider, with a fallback
 * when no season is current; edits of points and pass go to the stored persistence, and scheduling
 * goes to the backend modifier. The constructor subscribes to the state, the season and its points
 * and raises OnPropertyChanged, so the shown values follow the game. Adding or updating a season
 * uses the numbers set beforehand in SeasonNumber and the three seconds options.
 */
using System.Globalization;
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Cheats;
using Pyrelane.Game.SeasonPass.Decision;
using Pyrelane.Game.SeasonPass.Persistence;
using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Game.SeasonPass.Cheats;

/// <summary>
/// The season from the console, in three groups. "Season Pass": the current season's state, id, number, dates, pass
/// and points; marking it ready to reset; making a tracked season current by its number (0 clears the season).
/// "Season Pass Scheduling": local seasons added, moved or removed by number, timed in seconds from now.
/// "Season Pass Rewards": claiming one level's reward.
/// </summary>
[CheatCategory(Category)]
public sealed class SeasonPassCheatContainer : AbstractCheatContainer
{
    private const string Category = "Season Pass";
    private const string Scheduling = "Season Pass Scheduling";
    private const string Rewards = "Season Pass Rewards";

    private readonly ICurrentSeasonPassProvider _seasons;
    private readonly ISeasonPassStateProvider _state;
    private readonly ISeasonPassFeatureCheatModifier _feature;
    private readonly ISeasonPassFeaturePersistence _persistence;
    private readonly ISeasonPassBackEndCheatModifier _backEnd;
    private readonly ISeasonPassDecisionModelCheatModifier _decision;
    private readonly ISeasonPassTrackingModel _tracking;
    private readonly IScheduler _scheduler;
    private readonly IMVPLogger _logger;
    private readonly ISeasonPassData _data;
    private int _overrideSeasonId;
    private int _claimLevel;

    public SeasonPassCheatContainer(
        IDisposer disposer, ICurrentSeasonPassProvider seasons, ISeasonPassStateProvider state, ISeasonPassFeatureCheatModifier feature,
        ISeasonPassFeaturePersistence persistence, ISeasonPassBackEndCheatModifier backEnd, ISeasonPassDecisionModelCheatModifier decision,
        ISeasonPassTrackingModel tracking, IScheduler scheduler, IMVPLogger logger, ISeasonPassData data)
        : base(disposer)
    {
        _seasons = seasons;
        _state = state;
        _feature = feature;
        _persistence = persistence;
        _backEnd = backEnd;
        _decision = decision;
        _tracking = tracking;
        _scheduler = scheduler;
        _logger = logger;
        _data = data;
        // Select with Switch follows the points of the current season and lets go of the one
        // before; with no season, the value is 0.
        seasons.Current
            .Select(static c => c.Match(static m => m.SeasonPoints.AsObservable(), static () => Observable.Return(0)))
            .Switch()
            .Subscribe(_ => OnPropertyChanged(nameof(SeasonPoints)))
            .AddTo(disposer);
        // A change of season alters all of these at once, so each is announced by name.
        seasons.Current.Subscribe(_ =>
        {
            foreach (var name in new[] { nameof(CurrentSeasonId), nameof(CurrentSeasonNumber), nameof(PremiumBought), nameof(AnnouncedAt), nameof(StartAt), nameof(EndAt) })
                OnPropertyChanged(name);
        }).AddTo(disposer);
        state.SeasonState.Subscribe(_ => OnPropertyChanged(nameof(SeasonState))).AddTo(disposer);
    }

    [CheatOption]
    public SeasonPassState SeasonState => _state.SeasonState.Value;

    [CheatOption]
    public string CurrentSeasonId => _seasons.Current.Value.Match(static m => m.MetaModel.Id, static () => string.Empty);

    [CheatOption]
    public string CurrentSeasonNumber =>
        _seasons.Current.Value.Match(static m => m.MetaModel.Number.ToString(CultureInfo.InvariantCulture), static () => "-");

    [CheatOption]
    public bool PremiumBought
    {
        get => _seasons.Current.Value.Matches(static m => m.IsPremium.Value);
        set
        {
            // Written to the stored season, not to the model; with nothing stored, the edit is
            // dropped.
            _persistence.CurrentPersistence.Value.IfPresent(p => p.IsPremium.Value = value);
            // The constructor watches the season and its points but not the pass, so the change is
            // announced here.
            OnPropertyChanged();
        }
    }

    [CheatOption]
    public int SeasonPoints
    {
        get => _seasons.Current.Value.Match(static m => m.SeasonPoints.Value, static () => 0);
        // No announcement is made here, as the constructor's subscription makes one when the
        // model's points change.
        set => _persistence.CurrentPersistence.Value.IfPresent(p => p.SeasonPoints.Value = value);
    }

    [CheatOption]
    public string AnnouncedAt => Time(static m => m.MetaModel.AnnounceAtUtc.Value);

    [CheatOption]
    public string StartAt => Time(static m => m.MetaModel.StartAtUtc.Value);

    [CheatOption]
    public string EndAt => Time(static m => m.MetaModel.EndAtUtc.Value);

    /// <summary>
    /// Once the state turns ReadyToReset, CurrentSeasonPassFeatureDecisionModel clears the stored
    /// season through the scheduler and starts looking for the next one.
    /// </summary>
    [CheatOption(Order = 20)]
    public void MarkCurrentAsReadyToReset() => _feature.MarkCurrentSeasonAsReadyToReset();

    /// <summary>
    /// The number OverrideSeason looks up among the tracked seasons; an unknown number logs an
    /// error and leaves the stored season alone.
    /// </summary>
    [CheatOption(Order = 25)]
    public int OverrideSeasonId
    {
        get => _overrideSeasonId;
        set
        {
            // Negative input becomes 0, the value that clears the season.
            _overrideSeasonId = Math.Max(0, value);
            OnPropertyChanged();
        }
    }

    /// <summary>Makes the tracked season numbered <see cref="OverrideSeasonId"/> current; 0 clears the stored season.</summary>
    [CheatOption(Order = 26, Name = "Override Season with New Season Id(0=reset)")]
    public void OverrideSeason() => _decision.OverrideSeason(_overrideSeasonId);

    [CheatOption(Category = Scheduling, Order = 15)]
    public int SeasonNumber { get; set; }

    [CheatOption(Category = Scheduling, Order = 15)]
    public int AnnounceInSeconds { get; set; }

    [CheatOption(Category = Scheduling, Order = 15)]
    public int StartInSeconds { get; set; } = 1;

    /// <summary>
    /// Counted from now, not from the start: with the defaults, a season is announced at once,
    /// starts after 1 second and ends after 600, so it runs for 599.
    /// </summary>
    [CheatOption(Category = Scheduling, Order = 15)]
    public int EndsInSeconds { get; set; } = 600;

    /// <summary>A new local season numbered <see cref="SeasonNumber"/>, timed from now.</summary>
    [CheatOption(Category = Scheduling, Order = 16)]
    public void AddBackEndSeason() => _backEnd.AddSeason(Schedule(Guid.NewGuid().ToString(), isLocal: true));

    /// <summary>The first tracked season numbered <see cref="SeasonNumber"/>, under its own id, timed from now.</summary>
    [CheatOption(Category = Scheduling, Order = 16)]
    public void UpdateBackSeason()
    {
        // With duplicate numbers, the first match in tracking order is the one updated.
        var tracked = _tracking.Seasons.FirstOrDefault(s => s.Appearance.SeasonNumber == SeasonNumber);
        if (tracked is null)
        {
            _logger.Error(string.Format(CultureInfo.InvariantCulture, "Couldn't find season with number {0}", SeasonNumber));
            return;
        }

        // The tracked id is kept, whereas AddBackEndSeason makes a fresh one. The three times and
        // the appearance are all replaced, with the reward variant set to Variant1.
        _backEnd.UpdateSeason(Schedule(tracked.ServerId, isLocal: false));
    }

    [CheatOption(Category = Scheduling, Order = 16)]
    public void RemoveBackSeason() => _backEnd.RemoveSeason(SeasonNumber);

    [CheatOption(Category = Rewards, Order = 1)]
    public int ClaimRewardsAtSeasonPassLevel
    {
        get => _claimLevel;
        set
        {
            // Keeps the level within the reward levels, 0 to MaxLevel inclusive: if MaxLevel were
            // 30, 45 would become 30 and -2 would become 0.
            _claimLevel = Math.Clamp(value, 0, _data.MaxLevel);
            OnPropertyChanged();
        }
    }

    [CheatOption(Category = Rewards, Order = 2)]
    public bool ClaimRewardsPremium { get; set; }

    /// <summary>Claims the chosen level's reward when it is reached and not yet claimed.</summary>
    [CheatOption(Category = Rewards, Order = 3)]
    public void ClaimReward() =>
        _seasons.Current.Value.IfPresent(m => m.RewardModelPool.GetRewardModel(_claimLevel, ClaimRewardsPremium).Claim());

    /// <summary>
    /// Formats one date of the current season in the invariant culture, or gives a dash when there
    /// is no season.
    /// </summary>
    private string Time(Func<ISeasonPassModel, DateTime> read) =>
        _seasons.Current.Value.Match(m => read(m).ToString(CultureInfo.InvariantCulture), static () => "-");

    private CheatSeasonPassData Schedule(string serverId, bool isLocal)
    {
        // One reading of the scheduler's clock serves all three times, so the gaps between them
        // are exactly as entered. The decision model also judges seasons by a scheduler's clock.
        var now = _scheduler.Now.UtcDateTime;
        return new CheatSeasonPassData
        {
            IsLocal = isLocal,
            ServerId = serverId,
            AnnouncedAt = now.AddSeconds(AnnounceInSeconds),
            StartAt = now.AddSeconds(StartInSeconds),
            EndAt = now.AddSeconds(EndsInSeconds),
            Appearance = new SeasonPassAppearance(SeasonNumber, SeasonPassRewardVariant.Variant1),
        };
    }

    /// <summary>A season made on the device, as if the backend had sent it.</summary>
    public sealed class CheatSeasonPassData : IRemoteEvent<ISeasonPassAppearance>
    {
        public bool IsLocal { get; set; }

        public string ServerId { get; set; } = string.Empty;

        /// <summary>
        /// Constant, so an updated season carries the same version as a new one.
        /// </summary>
        public int Version => 1;

        public DateTime AnnouncedAt { get; set; }

        public DateTime StartAt { get; set; }

        public DateTime EndAt { get; set; }

        public ISeasonPassAppearance Appearance { get; set; } = new SeasonPassAppearance(0, SeasonPassRewardVariant.Variant1);
    }
}
