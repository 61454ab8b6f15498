using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Time;

namespace Pyrelane.Game.GameClock;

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
