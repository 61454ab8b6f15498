using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.GameClock;

/// <summary>The stored clock: time of day, completed days and when the savegame was created.</summary>
public interface IGameTimePersistence
{
    IReactiveProperty<TimeSpan> GameTime { get; }

    IReactiveProperty<uint> CurrentDay { get; }

    DateTime FirstLiveOpsSesssionDate { get; }
}

/// <summary>Mirrors the clock's section; from the start of the savegame scope every change is written back at once.</summary>
public sealed class GameTimePersistence : IGameTimePersistence, IInitializable
{
    private readonly GameTimeSavegame _savegame;
    private readonly IDisposer _disposer;
    private readonly ReactiveProperty<TimeSpan> _gameTime;
    private readonly ReactiveProperty<uint> _currentDay;

    public GameTimePersistence(GameTimeSavegame savegame, IDisposer disposer)
    {
        _savegame = savegame;
        _disposer = disposer;
        _gameTime = new ReactiveProperty<TimeSpan>(TimeSpan.FromTicks(savegame.GameTimeTicks)).AddTo(disposer);
        _currentDay = new ReactiveProperty<uint>(savegame.CurrentDay).AddTo(disposer);
        FirstLiveOpsSesssionDate = savegame.FirstLiveOpsSesssionDate.Time;
    }

    public IReactiveProperty<TimeSpan> GameTime => _gameTime;

    public IReactiveProperty<uint> CurrentDay => _currentDay;

    public DateTime FirstLiveOpsSesssionDate { get; }

    public void Initialize()
    {
        _gameTime.SkipLatestValueOnSubscribe().Subscribe(t => _savegame.GameTimeTicks = t.Ticks).AddTo(_disposer);
        _currentDay.SkipLatestValueOnSubscribe().Subscribe(d => _savegame.CurrentDay = d).AddTo(_disposer);
    }
}
