using System.Reactive.Concurrency;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Cheats;
using Pyrelane.Game.Shop.Events;
using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Game.EventCities.Cheats;

/// <summary>Makes shop sales on the device, as if the backend had sent them; each takes a new id unless one is typed.</summary>
[CheatCategory("Shop Event Scheduling")]
public sealed class ShopEventSchedulingCheatContainer(
    IDisposer disposer, IDebugEventRepository<IShopEventAppearance> repository, IScheduler scheduler)
    : AbstractCheatContainer(disposer)
{
    [CheatOption(Order = 20)]
    public string EventId { get; set; } = Guid.NewGuid().ToString("D");

    [CheatOption(Order = 20)]
    public ShopEventTheme Theme { get; set; } = ShopEventTheme.BlackFriday;

    [CheatOption(Order = 22, Name = "Announce in Seconds")]
    public int AnnounceInSeconds { get; set; }

    [CheatOption(Order = 22, Name = "Start in Seconds")]
    public int StartInSeconds { get; set; } = 1;

    [CheatOption(Order = 23, Name = "End in Seconds")]
    public int EndsInSeconds { get; set; } = 600;

    /// <summary>Hands the repository a local sale of the fields above, and takes a new id for the next one.</summary>
    [CheatOption(Order = 26)]
    public void UpdateEvent()
    {
        var now = scheduler.Now.UtcDateTime;
        var made = new CheatScheduledRemoteEvent
        {
            IsLocal = true,
            ServerId = EventId,
            Version = 1,
            AnnouncedAt = now.AddSeconds(AnnounceInSeconds),
            StartAt = now.AddSeconds(StartInSeconds),
            EndAt = now.AddSeconds(EndsInSeconds),
            Appearance = new ShopEventAppearance(Theme),
        };
        EventId = Guid.NewGuid().ToString("D");
        var change = new RemoteEventRepoChangedEvent<IShopEventAppearance>();
        change.Added.Add(made);
        repository.DebugForcePublishRemoteEventRepoChangedEvent(change);
    }

    /// <summary>A local sale record as the console makes it.</summary>
    public sealed class CheatScheduledRemoteEvent : IRemoteEvent<IShopEventAppearance>
    {
        public bool IsLocal { get; set; }

        public string ServerId { get; set; } = string.Empty;

        public int Version { get; set; }

        public DateTime AnnouncedAt { get; set; }

        public DateTime StartAt { get; set; }

        public DateTime EndAt { get; set; }

        public IShopEventAppearance Appearance { get; set; } = new ShopEventAppearance(ShopEventTheme.BlackFriday);
    }
}
