using System.Reactive.Concurrency;
using Pyrelane.Foundation.Frames;

namespace Pyrelane.Game.CatRescue.Persistence;

/// <summary>The cat rescue's local clock.</summary>
public interface ILocalTimeModel
{
    /// <summary>The device clock's UTC time moved by the recorded offset.</summary>
    DateTime TimeNow { get; }

    /// <summary>The recorded offset from UTC.</summary>
    TimeSpan UtcOffset { get; }
}

/// <summary>
/// Records the device's offset from UTC in whole hours, cut toward zero, the first time it runs, and keeps it: a
/// later change of zone or of summer time does not move the day's window. -1 reads as not yet recorded, so a device
/// one hour west of UTC is measured again at every start, which gives the same offset.
/// </summary>
public sealed class LocalTimeModel : ILocalTimeModel
{
    private readonly IScheduler _scheduler;
    private readonly TimeSavegame _section;

    public LocalTimeModel(IScheduler scheduler, TimeSavegame section, IDeviceTimeZone zone)
    {
        _scheduler = scheduler;
        _section = section;
        if (section.CurrentTimeZone == TimeSavegame.NoTimeZone)
            section.CurrentTimeZone = (int)zone.Current.GetUtcOffset(scheduler.Now.UtcDateTime).TotalHours;
    }

    public TimeSpan UtcOffset => TimeSpan.FromHours(_section.CurrentTimeZone);

    public DateTime TimeNow =>
        DateTime.SpecifyKind(_scheduler.Now.UtcDateTime.AddHours(_section.CurrentTimeZone), DateTimeKind.Unspecified);
}
