/*
 * Backs a developer console category that publishes made-up event cities and joins or leaves the
 * current one. The option properties are plain inputs that nothing reads until UpdateEvent turns
 * them into one event record and hands it to the repository. Joining, leaving and the three
 * displayed times work on the feature model's current event instead, which need not be the event
 * just published.
 */
using System.Globalization;
using System.Reactive.Concurrency;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Cheats;
using Pyrelane.Game.Cities;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.EventCities.Remote;
using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Game.EventCities.Cheats;

/// <summary>
/// Makes event cities on the device, as if the backend had sent them, and joins or leaves the current one. Each made
/// event takes a new id unless the developer types one, so typing an existing id replaces that event.
/// </summary>
[CheatCategory("Event Scheduling")]
public sealed class EventSchedulingCheatContainer : AbstractCheatContainer
{
    private readonly IDebugEventRepository<IEventCityAppearance> _repository;
    private readonly IEventCityFeatureModel _feature;
    private readonly IScheduler _scheduler;
    private readonly IMVPLogger _logger;
    /// <summary>
    /// Holds the id for the next published event. UpdateEvent uses it once and then draws a fresh
    /// one, so a typed id must be typed again to publish the same event twice.
    /// </summary>
    private string _eventId = Guid.NewGuid().ToString("D");

    public EventSchedulingCheatContainer(
        IDisposer disposer, IDebugEventRepository<IEventCityAppearance> repository, IEventCityFeatureModel feature, IScheduler scheduler,
        IMVPLogger logger)
        : base(disposer)
    {
        _repository = repository;
        _feature = feature;
        _scheduler = scheduler;
        _logger = logger;
    }

    [CheatOption(Order = 20)]
    public string EventId
    {
        get => _eventId;
        set => _eventId = value;
    }

    [CheatOption(Order = 20)]
    public EventTheme Theme { get; set; } = EventTheme.ArcticCity;

    [CheatOption(Order = 21)]
    public EventRewardVariant RewardVariant { get; set; } = EventRewardVariant.Variant1;

    /// <summary>
    /// Counted from the moment UpdateEvent runs, like the start and end; zero announces at once,
    /// and a negative number gives a time in the past.
    /// </summary>
    [CheatOption(Order = 22, Name = "Announce in Seconds")]
    public int AnnounceInSeconds { get; set; }

    [CheatOption(Order = 22, Name = "Start in Seconds")]
    public int StartInSeconds { get; set; } = 1;

    [CheatOption(Order = 23, Name = "End in Seconds")]
    public int EndsInSeconds { get; set; } = 600;

    [CheatOption(Order = 24, Name = "Elite Badge Limit Time")]
    public int EliteBadgeLimit { get; set; } = 300;

    /// <summary>Hands the repository a local event of the fields above, and takes a new id for the next one.</summary>
    [CheatOption(Order = 26)]
    public void UpdateEvent()
    {
        // Read once so that all three times share one base. With the defaults the event is
        // announced now, starts at now + 1 s and ends at now + 600 s, which makes it 599 seconds
        // long.
        var now = _scheduler.Now.UtcDateTime;
        var made = new CheatScheduledRemoteEvent
        {
            IsLocal = true,
            ServerId = _eventId,
            Version = 1,
            AnnouncedAt = now.AddSeconds(AnnounceInSeconds),
            StartAt = now.AddSeconds(StartInSeconds),
            EndAt = now.AddSeconds(EndsInSeconds),
            Appearance = new EventCityAppearance(Theme, RewardVariant, EliteBadgeLimit),
        };
        // Must come after the record above has taken the old id.
        _eventId = Guid.NewGuid().ToString("D");
        var change = new RemoteEventRepoChangedEvent<IEventCityAppearance>();
        change.Added.Add(made);
        _repository.DebugForcePublishRemoteEventRepoChangedEvent(change);
        // The three times are computed on read and have no setter to announce a change, so the
        // console is told here, after the publish, to read them again.
        OnPropertyChanged(nameof(AnnouncedTime));
        OnPropertyChanged(nameof(StartTime));
        OnPropertyChanged(nameof(EndTime));
    }

    [CheatOption(Order = 27)]
    public void JoinScheduledEvent()
    {
        // A refusal comes back as false and is only logged; no exception reaches the console from
        // that result.
        if (!_feature.JoinCurrentEvent())
            _logger.Error("Failed to join scheduled event");
    }

    [CheatOption(Order = 27)]
    public void LeaveCurrentEvent()
    {
        if (!_feature.LeaveCurrentEvent())
            _logger.Error("Failed to leave current event");
    }

    [CheatOption(Order = 28, Name = "Current Announce Time")]
    public string AnnouncedTime => Current(static m => m.AnnounceAtUtc);

    [CheatOption(Order = 28, Name = "Current Start Time")]
    public string StartTime => Current(static m => m.StartAtUtc);

    [CheatOption(Order = 28, Name = "Current End Time")]
    public string EndTime => Current(static m => m.EndAtUtc);

    /// <summary>
    /// Shared by the three time options: the selector picks one UTC time of the current event,
    /// which is formatted for the device's culture without conversion to local time. With no
    /// current event the text is empty.
    /// </summary>
    private string Current(Func<IEventCityMetaModel, DateTime> time) =>
        _feature.Current.Value.Match(c => time(c.MetaModel).ToString(CultureInfo.CurrentCulture), static () => string.Empty);

    /// <summary>A local event record as the console makes it.</summary>
    public sealed class CheatScheduledRemoteEvent : IRemoteEvent<IEventCityAppearance>
    {
        public bool IsLocal { get; set; }

        public string ServerId { get; set; } = string.Empty;

        public int Version { get; set; }

        public DateTime AnnouncedAt { get; set; }

        public DateTime StartAt { get; set; }

        public DateTime EndAt { get; set; }

        public IEventCityAppearance Appearance { get; set; } = new EventCityAppearance();
    }
}
