using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Cities;

namespace Pyrelane.Game.CatRescue.Persistence;

/// <summary>One city's daily cycle of the cat rescue, in local ticks of <see cref="ILocalTimeModel"/>.</summary>
public interface ITimePersistence
{
    /// <summary>The last tick of the event model.</summary>
    IReactiveProperty<long> SessionEndGameTimestamp { get; }

    /// <summary>The day's first start.</summary>
    IReactiveProperty<long> FirstStartedTimestamp { get; }

    IReactiveProperty<int> SessionCount { get; }

    IReactiveProperty<long> StartedTimestamp { get; }

    /// <summary>When the last cat was collected.</summary>
    IReactiveProperty<long> CompletedTimestamp { get; }

    /// <summary>Seconds spent with the button shown before the pot was full.</summary>
    IReactiveProperty<long> SecondsToComplete { get; }

    /// <summary>Not stored: false for every city again after each start; turning true counts a session.</summary>
    IReactiveProperty<bool> IsFirstTimeCreate { get; }

    /// <summary>Every stamp now, no seconds, no sessions.</summary>
    void Reset();
}

/// <summary>Mirrors a city's entries of the section, writing every value into it at once.</summary>
public sealed class TimePersistence : ITimePersistence
{
    private readonly ILocalTimeModel _clock;

    public TimePersistence(CityId cityId, TimeSavegame section, ILocalTimeModel clock, IDisposer disposer)
    {
        _clock = clock;
        SessionEndGameTimestamp = Mirror(section.SessionEndGameTimestamp, cityId, disposer);
        FirstStartedTimestamp = Mirror(section.SessionFirstStartGameTimestamp, cityId, disposer);
        SessionCount = Mirror(section.SessionCount, cityId, disposer);
        StartedTimestamp = Mirror(section.SessionStartGameTimestamp, cityId, disposer);
        CompletedTimestamp = Mirror(section.SessionCompletedEventTimestamp, cityId, disposer);
        SecondsToComplete = Mirror(section.SessionInEventTimestamp, cityId, disposer);
        IsFirstTimeCreate = new ReactiveProperty<bool>(false).AddTo(disposer);
        IsFirstTimeCreate.Subscribe(created =>
        {
            if (!created)
                return;
            SessionCount.Value++;
            StartedTimestamp.Value = Now;
        }).AddTo(disposer);
    }

    public IReactiveProperty<long> SessionEndGameTimestamp { get; }

    public IReactiveProperty<long> FirstStartedTimestamp { get; }

    public IReactiveProperty<int> SessionCount { get; }

    public IReactiveProperty<long> StartedTimestamp { get; }

    public IReactiveProperty<long> CompletedTimestamp { get; }

    public IReactiveProperty<long> SecondsToComplete { get; }

    public IReactiveProperty<bool> IsFirstTimeCreate { get; }

    private long Now => _clock.TimeNow.Ticks;

    public void Reset()
    {
        SessionEndGameTimestamp.Value = Now;
        FirstStartedTimestamp.Value = Now;
        StartedTimestamp.Value = Now;
        CompletedTimestamp.Value = Now;
        SecondsToComplete.Value = 0;
        SessionCount.Value = 0;
        IsFirstTimeCreate.Value = false;
    }

    private static ReactiveProperty<T> Mirror<T>(Dictionary<CityId, T> entries, CityId cityId, IDisposer disposer)
    {
        var property = new ReactiveProperty<T>(entries[cityId]).AddTo(disposer);
        property.Subscribe(v => entries[cityId] = v).AddTo(disposer);
        return property;
    }
}
