using System.Reactive.Concurrency;
using Pyrelane.Game.Economy;
using Pyrelane.Game.GameClock;

namespace Pyrelane.Game.Cities;

/// <summary>Makes the record of a newly unlocked city; it is the same for every city.</summary>
public interface ICitySavegameFactory
{
    CitySavegame Create(CityId cityId);
}

/// <summary>A city starts with no stations, no ad boost, no timed boosts and its idle income counted from now.</summary>
public sealed class CitySavegameFactory(IScheduler scheduler) : ICitySavegameFactory
{
    public CitySavegame Create(CityId cityId) => New(scheduler.Now.UtcDateTime);

    /// <summary>The record of a city unlocked at <paramref name="now"/>, also the first city of a new savegame.</summary>
    public static CitySavegame New(DateTime now) => new()
    {
        AdBoost = new AdBoostSavegame { StartTimestamp = SerializableTimestamp.Of(DateTime.MinValue) },
        IdleSavegame = new IdleSavegame { LastIdleCollectedTimeStamp = SerializableTimestamp.Of(now) },
    };
}
