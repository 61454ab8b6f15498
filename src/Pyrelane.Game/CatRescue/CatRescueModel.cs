using System.Globalization;
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Analytics;
using Pyrelane.Game.Analytics.Transactions;
using Pyrelane.Game.CatRescue.Analytics;
using Pyrelane.Game.CatRescue.Config;
using Pyrelane.Game.CatRescue.Persistence;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Economy;
using Pyrelane.Game.Economy.StreetEvents;
using Pyrelane.Game.Items;

namespace Pyrelane.Game.CatRescue;

/// <summary>The loaded city's cat rescue of the day: the pot the rescued cats fill, the HUD button and the panel's cue.</summary>
public interface ICatRescueModel : IStreetEventResolvedListener
{
    /// <summary>The pot: the cash the counted cats paid, once more.</summary>
    double RewardAmount { get; }

    /// <summary>Turns true when the day's window closes.</summary>
    IReadOnlyReactiveProperty<bool> EndEvent { get; }

    /// <summary>Whether the HUD shows the rescue's button.</summary>
    IReadOnlyReactiveProperty<bool> ShowBubble { get; }

    /// <summary>Turning true asks for the panel.</summary>
    IReadOnlyReactiveProperty<bool> ShowPanel { get; }

    IReadOnlyReactiveProperty<int> CatCollectedAmount { get; }

    IReadOnlyReactiveProperty<bool> ReceivedReward { get; }

    /// <summary>The panel has paid <paramref name="amount"/>: the pot is taken.</summary>
    void Reward(double amount, bool isAdWatchedForRewardMultiplier);
}

/// <summary>
/// Runs the rescue's day on the local clock. A level's first start of the day inside the window, before the
/// participation limit, starts the day afresh; later starts of the same day show the button again until the pot is
/// taken. A tick each second stamps the session's end and fires the window's opening and closing once each time the
/// clock passes them, so neither a late tick nor a minimise over that second misses them. Cats count whenever the
/// city takes part, inside the window or not, until the pot is full.
/// </summary>
public sealed class CatRescueModel : ICatRescueModel, IInitializable
{
    private static readonly TimeSpan _tickInterval = TimeSpan.FromSeconds(1);

    private readonly CityId _cityId;
    private readonly ICatRescueActivationModel _activation;
    private readonly ICatRescueConfig _config;
    private readonly ILocalTimeModel _clock;
    private readonly ICatRescuePersistence _rescue;
    private readonly ITimePersistence _time;
    private readonly ICatRescuePayLoadFactory _payloads;
    private readonly IEconomyTransactionPayloadFactory _transactions;
    private readonly IAnalyticsLogger _analytics;
    private readonly IScheduler _scheduler;
    private readonly IDisposer _disposer;
    private readonly ReactiveProperty<bool> _showBubble;
    private readonly ReactiveProperty<bool> _showPanel;
    private readonly ReactiveProperty<bool> _endEvent;
    private bool _firstOpen;
    private DateTime _lastTick;

    public CatRescueModel(
        Progress.IActiveCityIdProvider city, ICatRescueActivationModel activation, ICatRescueConfig config, ILocalTimeModel clock,
        ICatRescuePersistencePool rescues, ITimePersistencePool times, ICatRescuePayLoadFactory payloads,
        IEconomyTransactionPayloadFactory transactions, IAnalyticsLogger analytics, IScheduler scheduler, IDisposer disposer)
    {
        _cityId = city.ActiveCityId;
        _activation = activation;
        _config = config;
        _clock = clock;
        _rescue = rescues.GetPersistence(_cityId);
        _time = times.GetPersistence(_cityId);
        _payloads = payloads;
        _transactions = transactions;
        _analytics = analytics;
        _scheduler = scheduler;
        _disposer = disposer;
        _firstOpen = activation.IsFirstOpenEvent;
        _showBubble = new ReactiveProperty<bool>(false).AddTo(disposer);
        _showPanel = new ReactiveProperty<bool>(false).AddTo(disposer);
        _endEvent = new ReactiveProperty<bool>(false).AddTo(disposer);
    }

    public double RewardAmount => _rescue.RewardAmount.Value;

    public IReadOnlyReactiveProperty<bool> EndEvent => _endEvent;

    public IReadOnlyReactiveProperty<bool> ShowBubble => _showBubble;

    public IReadOnlyReactiveProperty<bool> ShowPanel => _showPanel;

    public IReadOnlyReactiveProperty<int> CatCollectedAmount => _rescue.CollectedCatAmount;

    public IReadOnlyReactiveProperty<bool> ReceivedReward => _rescue.ReceivedReward;

    /// <summary>The cities with a daily window: the regular ones, not the event city nor the one still to come.</summary>
    public static bool IsMainCity(CityId city) => city is CityId.IdleCity or CityId.CapitalCity or CityId.DesertCity;

    /// <summary>A moment's time of day, whole seconds.</summary>
    public static TimeSpan TimeOfDay(DateTime moment) => new(moment.Hour, moment.Minute, moment.Second);

    /// <summary>
    /// Whether <paramref name="timeOfDay"/> lies in the window, both ends included; a window whose start is not
    /// before its end runs over midnight, and one that starts where it ends is open all day.
    /// </summary>
    public static bool IsCurrentTimeInRange(TimeSpan timeOfDay, TimeSpan start, TimeSpan end) =>
        start < end ? start <= timeOfDay && timeOfDay <= end : timeOfDay <= end || timeOfDay >= start;

    /// <summary>Whether the clock passed <paramref name="timeOfDay"/> after <paramref name="previous"/> and by <paramref name="now"/>.</summary>
    public static bool HasPassed(DateTime previous, DateTime now, TimeSpan timeOfDay)
    {
        var latest = now.Date + timeOfDay;
        if (latest > now)
            latest = latest.AddDays(-1);
        return latest > previous;
    }

    public void Initialize()
    {
        if (!IsMainCity(_cityId))
            return;
        _activation.CanJoinEvent.Where(static on => on).Take(1).Subscribe(_ => Begin()).AddTo(_disposer);
    }

    public void HandleCollectCat(double cash, ClickableEventType type)
    {
        if (type != ClickableEventType.CatInTree || _rescue.CollectedCatAmount.Value >= _config.RequiredCatCollectionCount
            || !_activation.CanJoinEvent.Value)
            return;
        // The pot grows before the count, so whoever hears the last cat reads the full pot.
        _rescue.RewardAmount.Value += cash;
        _rescue.CollectedCatAmount.Value++;
        if (_rescue.CollectedCatAmount.Value != _config.RequiredCatCollectionCount)
            return;
        _time.CompletedTimestamp.Value = _clock.TimeNow.Ticks;
        TrackCatRescueCompletedEvent();
    }

    public void Reward(double amount, bool isAdWatchedForRewardMultiplier)
    {
        _rescue.ReceivedReward.Value = true;
        _showBubble.Value = false;
        TrackCatRescueRewardEvent(amount, isAdWatchedForRewardMultiplier);
    }

    private TimeSpan Start => _config.StartEventTime;

    private TimeSpan End => _config.EndEventTime;

    private bool IsEventInProgress(DateTime now) => IsCurrentTimeInRange(TimeOfDay(now), Start, End);

    private bool BeforeParticipationLimit(DateTime moment) => TimeOfDay(moment) < _config.MaxEventParticipationTime;

    private bool CheckIfNewEvent(DateTime now) => new DateTime(_time.SessionEndGameTimestamp.Value).Date < now.Date;

    private void Begin()
    {
        var now = _clock.TimeNow;
        if (_firstOpen)
        {
            if (IsEventInProgress(now) && BeforeParticipationLimit(now) && !_rescue.ReceivedReward.Value)
            {
                CountSession();
                _showBubble.Value = true;
                _showPanel.Value = true;
            }

            _time.FirstStartedTimestamp.Value = now.Ticks;
        }
        else if (CheckIfNewEvent(now))
        {
            if (IsEventInProgress(now) && BeforeParticipationLimit(now))
            {
                if (!_time.IsFirstTimeCreate.Value && _time.SessionCount.Value != 0 && !_rescue.ReceivedReward.Value)
                    HandleTrackingEndSession();
                Reset();
                _showBubble.Value = true;
                _showPanel.Value = true;
            }
            else
            {
                _time.FirstStartedTimestamp.Value = now.Ticks;
            }
        }
        else if (IsEventInProgress(now) && !_rescue.ReceivedReward.Value
            && BeforeParticipationLimit(new DateTime(_time.FirstStartedTimestamp.Value)))
        {
            _showBubble.Value = true;
            CountSession();
        }

        _lastTick = now;
        _scheduler.ScheduleRepeating(_tickInterval, _tickInterval, Tick).AddTo(_disposer);
    }

    private void Tick()
    {
        var now = _clock.TimeNow;
        var previous = _lastTick;
        _lastTick = now;
        _time.SessionEndGameTimestamp.Value = now.Ticks;
        if (HasPassed(previous, now, End))
        {
            _endEvent.Value = true;
            _showBubble.Value = false;
            if (!_rescue.ReceivedReward.Value)
                HandleTrackingEndSession();
        }

        if (HasPassed(previous, now, Start))
        {
            Reset();
            _showBubble.Value = true;
            _showPanel.Value = true;
        }

        if (_showBubble.Value && _rescue.CollectedCatAmount.Value < _config.RequiredCatCollectionCount)
            _time.SecondsToComplete.Value++;
    }

    private void CountSession()
    {
        if (_time.IsFirstTimeCreate.Value)
            return;
        if (_time.SessionCount.Value != 0)
            HandleTrackingEndSession();
        _time.IsFirstTimeCreate.Value = true;
    }

    private void Reset()
    {
        _time.Reset();
        _rescue.Reset();
        _showBubble.Value = false;
        _showPanel.Value = false;
        _endEvent.Value = false;
        _firstOpen = false;
        _time.IsFirstTimeCreate.Value = true;
    }

    private static string EventDay(DateTime day) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}/{2}", day.Month, day.Day, day.Year);

    private static TimeSpan TimeOfDay(long ticks) => TimeOfDay(new DateTime(ticks));

    private void TrackCatRescueCompletedEvent() =>
        _analytics.LogCatRescueEvent(_payloads.CreateCatRescueCompletedPayload(
            EventDay(_clock.TimeNow), TimeOfDay(_time.FirstStartedTimestamp.Value), TimeOfDay(_time.CompletedTimestamp.Value),
            _time.SecondsToComplete.Value, _time.SessionCount.Value, _rescue.RewardAmount.Value, GameItemType.Cash, (int)_cityId));

    private void HandleTrackingEndSession() =>
        _analytics.LogCatRescueEvent(_payloads.CreateEndedSessionPayload(
            EventDay(new DateTime(_time.SessionEndGameTimestamp.Value)), TimeOfDay(_time.FirstStartedTimestamp.Value),
            TimeOfDay(_time.StartedTimestamp.Value), TimeOfDay(_time.SessionEndGameTimestamp.Value), _time.SessionCount.Value,
            _time.SecondsToComplete.Value, (int)_cityId, _rescue.CollectedCatAmount.Value, _config.RequiredCatCollectionCount));

    private void TrackCatRescueRewardEvent(double amount, bool watchedAd)
    {
        var now = _clock.TimeNow;
        var (day, started, completed) = (EventDay(now), TimeOfDay(_time.FirstStartedTimestamp.Value), TimeOfDay(_time.CompletedTimestamp.Value));
        var (seconds, sessions) = (_time.SecondsToComplete.Value, _time.SessionCount.Value);
        _analytics.LogCatRescueEvent(_payloads.CreateCatRescueRewardEventPayload(
            day, started, completed, TimeOfDay(now), seconds, sessions, GameItemType.Cash, amount, (int)_cityId, watchedAd));
        _analytics.LogEconomyTransactionEvent(_transactions.CreateGameItemReceivedPayloadOnCatRescueReward(
            day, started, completed, seconds, sessions, GameItemType.Cash, (int)_cityId, amount, watchedAd));
    }
}
