using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Time;

namespace Pyrelane.Game.GameClock;

/// <summary>How much faster the city's clock runs than real time.</summary>
public interface IGameTimeConfig
{
    /// <summary>Game seconds per real second; positive.</summary>
    float RealToGameTimeMultiplier { get; }
}

/// <summary>A city day of 24 game hours passes in 24 real minutes, so the hourly pay comes once a real minute.</summary>
public sealed record GameTimeConfig(float RealToGameTimeMultiplier = 60f) : IGameTimeConfig;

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

/// <summary>The city's clock and its conversions between game and real time.</summary>
public interface IGameTimeModel
{
    /// <summary>The time of day in whole minutes.</summary>
    IReadOnlyReactiveProperty<TimeSpan> GameTime { get; }

    IReadOnlyReactiveProperty<uint> CurrentDay { get; }

    /// <summary>The hour of the day, 0 to 23; hourly income is paid when it changes.</summary>
    IReadOnlyReactiveProperty<int> Hours { get; }

    void SkipToTime(TimeSpan time);

    double RealSecondsToGameSeconds(double seconds);

    double GameSecondsToRealSeconds(double seconds);

    double ConvertValuePerGameHourToPerRealMinute(double value);

    /// <summary>A disabled clock stands still and does not catch up later.</summary>
    void SetIsEnabled(bool value);
}

/// <summary>Advances the clock every frame on scaled time, so the game's pause stops it.</summary>
public sealed class GameTimeModel : IGameTimeModel, ITickable
{
    private static readonly TimeSpan _day = TimeSpan.FromDays(1);

    private readonly IGameTimePersistence _persistence;
    private readonly IScaledTimeProvider _time;
    private readonly IGameTimeConfig _config;
    private bool _enabled = true;

    public GameTimeModel(IGameTimePersistence persistence, IScaledTimeProvider time, IGameTimeConfig config, IDisposer disposer)
    {
        _persistence = persistence;
        _time = time;
        _config = config;
        var gameTime = new ReactiveProperty<TimeSpan>(WholeMinutes(persistence.GameTime.Value)).AddTo(disposer);
        persistence.GameTime.Subscribe(t => gameTime.Value = WholeMinutes(t)).AddTo(disposer);
        var hours = new ReactiveProperty<int>(gameTime.Value.Hours).AddTo(disposer);
        gameTime.Subscribe(t => hours.Value = t.Hours).AddTo(disposer);
        GameTime = gameTime;
        Hours = hours;
    }

    public IReadOnlyReactiveProperty<TimeSpan> GameTime { get; }

    public IReadOnlyReactiveProperty<uint> CurrentDay => _persistence.CurrentDay;

    public IReadOnlyReactiveProperty<int> Hours { get; }

    public void Tick()
    {
        if (!_enabled)
            return;
        var seconds = _time.DeltaTime * _config.RealToGameTimeMultiplier;
        var step = TimeSpan.FromMilliseconds(Math.Round((double)seconds * 1000, MidpointRounding.AwayFromZero));
        SkipToTime(_persistence.GameTime.Value + step);
    }

    public void SkipToTime(TimeSpan time)
    {
        if (time >= _day)
        {
            // However many whole days a step holds, it counts one.
            _persistence.CurrentDay.Value++;
            time = TimeSpan.FromTicks(time.Ticks % _day.Ticks);
        }

        _persistence.GameTime.Value = time;
    }

    public double RealSecondsToGameSeconds(double seconds) => _config.RealToGameTimeMultiplier * seconds;

    public double GameSecondsToRealSeconds(double seconds) => seconds / _config.RealToGameTimeMultiplier;

    public double ConvertValuePerGameHourToPerRealMinute(double value) => _config.RealToGameTimeMultiplier * value / 60;

    public void SetIsEnabled(bool value) => _enabled = value;

    private static TimeSpan WholeMinutes(TimeSpan t) => new(t.Days, t.Hours, t.Minutes, 0);
}

/// <summary>The clock's part of the savegame scope, over the loaded savegame's section.</summary>
public sealed class GameTimeSavegameInstaller(GameTimeSavegame section) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(section);
        scope.Bind<GameTimePersistence>().AsInterfaces();
    }
}

/// <summary>Binds the running clock into the game scope; the scope must offer the clock's configuration.</summary>
public sealed class GameTimeInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope) => scope.Bind<GameTimeModel>().AsInterfaces();
}
