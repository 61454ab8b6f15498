/*
 * Runs a single fight from team choice to reported outcome. The constructor reads the battle's
 * limits from the data and restores the stored captains; StartBattle then opens the gate, and
 * IntroEnded, which does nothing without it, subscribes to the reset date and the frame updates.
 * Each frame goes through Advance, which plays the due turns with DealDamage and leads to Win or
 * straight to Finish; a changed reset date also ends in Finish. The flags _started, _inProgress
 * and IsFinished decide which calls count.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Time;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.FireEmergency.Data;
using Pyrelane.Game.FireEmergency.Events;
using Pyrelane.Game.FireEmergency.Feature;
using Pyrelane.Game.FireEmergency.Persistence;
using Pyrelane.Game.FireEmergency.Rewards;

namespace Pyrelane.Game.FireEmergency.Battle;

/// <summary>One battle: the captains chosen, the fire's health, the time, the damage turns and the outcome.</summary>
public interface IFireEmergencyBattleModel
{
    /// <summary>
    /// Fires once per turn, after FireHealth has gone down, with the damage really taken, so the
    /// last hit can be smaller than the captains' total.
    /// </summary>
    IObservable<DamageReport> OnFireDamaged { get; }

    /// <summary>
    /// Fires with IsFinished already true and the rewarded chest already handed to the feature, so
    /// a listener can read both.
    /// </summary>
    IObservable<IBattleReport> OnBattleFinished { get; }

    /// <summary>Whole seconds left before the time limit.</summary>
    IReadOnlyReactiveProperty<double> SecondsLeft { get; }

    IReadOnlyReactiveProperty<double> FireHealth { get; }

    double TurnDurationInSeconds { get; }

    double MaxDuration { get; }

    double InitialFireHealth { get; }

    int MaxCaptains { get; }

    IReadOnlyReactiveProperty<double> CaptainsTotalStrength { get; }

    IReadOnlyReactiveCollection<ICaptainModel> Captains { get; }

    /// <summary>The fire's hit points per second of the time limit.</summary>
    double FireStrength { get; }

    int RewardChestId { get; }

    int DifficultyLevel { get; }

    int Level { get; }

    /// <summary>True once the battle has ended; it never starts again.</summary>
    bool IsFinished { get; }

    /// <summary>Takes the player's start; the fight's clock runs from the end of the intro that follows.</summary>
    void StartBattle();

    void AddCaptain(int captainId);

    void RemoveCaptain(int captainId);
}

/// <summary>
/// The captains hit the fire once per whole second of scaled time; a long frame plays every turn it spans, and the
/// turn that ends on the time limit counts before the limit does. A victory is reported before the day's level
/// advances, so every listener sees the level just won. A finished battle never starts again (a retry makes a new
/// one), and neither the stored selection nor the battle ever holds a captain twice. The battle keeps its own
/// clock: it takes the start, then waits for the end of the intro before a second counts, so an intro moment heard
/// early or twice never starts a fight.
/// </summary>
public sealed class FireEmergencyBattleModel : IFireEmergencyBattleModel, IBattleIntroListener
{
    private readonly IFireEmergencyBattleData _battle;
    private readonly IFireEmergencyData _data;
    private readonly IRandomProvider _random;
    private readonly IFireEmergencyFeatureModel _feature;
    private readonly ICaptainsConfig _captainsConfig;
    private readonly ICaptainModelPool _pool;
    private readonly IScaledTimeProvider _time;
    private readonly IFireEmergencyPersistence _persistence;
    private readonly IFireEmergencyBattleRewardStrategy _rewards;
    private readonly IEventBus _events;
    private readonly ReactiveCollection<ICaptainModel> _captains;
    private readonly ReactiveProperty<double> _health;
    /// <summary>
    /// Seconds fought, from 0 up to MaxDuration; Advance caps it there.
    /// </summary>
    private readonly ReactiveProperty<float> _elapsed;
    private readonly Foundation.Reactive.Subject<DamageReport> _damaged;
    private readonly Foundation.Reactive.Subject<IBattleReport> _finished;
    /// <summary>
    /// Holds the subscriptions made in IntroEnded; Finish resets it so that they end with the
    /// fight.
    /// </summary>
    private readonly ICustomLifecycle _running;
    /// <summary>
    /// Turns already played; the next is due when the elapsed time reaches (_turn + 1) turn
    /// lengths.
    /// </summary>
    private int _turn;
    private bool _started;
    /// <summary>
    /// True from IntroEnded until Finish; both subscriptions check it before they act.
    /// </summary>
    private bool _inProgress;

    public FireEmergencyBattleModel(
        IFireEmergencyBattleData battle, IFireEmergencyData data, IRandomProvider random, IFireEmergencyFeatureModel feature,
        ICaptainsConfig captainsConfig, ICaptainModelPool pool, IScaledTimeProvider time, IFireEmergencyPersistence persistence,
        IFireEmergencyBattleRewardStrategy rewards, IEventBus events, IDisposer disposer)
    {
        _battle = battle;
        _data = data;
        _random = random;
        _feature = feature;
        _captainsConfig = captainsConfig;
        _pool = pool;
        _time = time;
        _persistence = persistence;
        _rewards = rewards;
        _events = events;
        MaxDuration = data.GetMaximumDurationInSeconds(battle.DifficultyLevel, battle.Level);
        InitialFireHealth = data.GetFireHp(battle.DifficultyLevel, battle.Level);
        MaxCaptains = data.GetMaxCaptains(battle.DifficultyLevel, battle.Level);
        RewardChestId = data.GetRewardChestId(battle.DifficultyLevel, battle.Level);
        TurnDurationInSeconds = data.GetTurnDurationInSeconds();
        // Advance divides by the turn length, so zero could give no turn count.
        if (TurnDurationInSeconds == 0)
            throw new ArgumentOutOfRangeException(nameof(TurnDurationInSeconds), TurnDurationInSeconds, "A battle needs turns of some length");
        // A fire that began at 0 would be won on the first turn whatever the captains did.
        if (InitialFireHealth == 0)
            throw new ArgumentOutOfRangeException(nameof(InitialFireHealth), InitialFireHealth, "A battle needs a fire with hit points");

        // Repeated ids are dropped before the cut to MaxCaptains, so they take up no place: stored
        // 3, 3, 5, 8 with a limit of 2 gives captains 3 and 5.
        _captains = new ReactiveCollection<ICaptainModel>(
            persistence.Captains.Distinct().Take(MaxCaptains).Select(pool.GetCaptain)).AddTo(disposer);
        _health = new ReactiveProperty<double>(InitialFireHealth).AddTo(disposer);
        _elapsed = new ReactiveProperty<float>(0).AddTo(disposer);
        _damaged = new Foundation.Reactive.Subject<DamageReport>().AddTo(disposer);
        _finished = new Foundation.Reactive.Subject<IBattleReport>().AddTo(disposer);
        // Passes the outcome on to the event bus, so Finish only has to report it once.
        _finished.Subscribe(report => events.Publish(new CompletedBattle(report))).AddTo(disposer);
        _running = CustomLifecycle.Create(disposer);
        // Rounding up keeps 0 for the limit itself: with 30 seconds allowed, 0.4 elapsed shows 30
        // and 29.5 elapsed shows 1.
        SecondsLeft = _elapsed.Select(e => Math.Ceiling(MaxDuration - e)).ToReadOnlyReactiveProperty().AddTo(disposer);
        // Each change of the team's size switches to a new sum over the present captains' live
        // strengths. An empty team needs its own 0, since combining no streams yields no sum.
        CaptainsTotalStrength = _captains.ObserveCountChanged(true)
            .Select(_ => _captains.Count == 0
                ? Observable.Return(0.0)
                : _captains.Select(static c => c.Strength.AsObservable()).CombineLatest().Select(static s => s.Sum()))
            .Switch()
            .ToReadOnlyReactiveProperty().AddTo(disposer);
    }

    public IObservable<DamageReport> OnFireDamaged => _damaged;

    public IObservable<IBattleReport> OnBattleFinished => _finished;

    public IReadOnlyReactiveProperty<double> SecondsLeft { get; }

    public IReadOnlyReactiveProperty<double> FireHealth => _health;

    public double TurnDurationInSeconds { get; }

    public double MaxDuration { get; }

    public double InitialFireHealth { get; }

    public int MaxCaptains { get; }

    public IReadOnlyReactiveProperty<double> CaptainsTotalStrength { get; }

    public IReadOnlyReactiveCollection<ICaptainModel> Captains => _captains;

    public double FireStrength => InitialFireHealth / MaxDuration;

    public int RewardChestId { get; }

    public int DifficultyLevel => _battle.DifficultyLevel;

    public int Level => _battle.Level;

    public bool IsFinished { get; private set; }

    public void StartBattle()
    {
        if (_started || IsFinished)
            return;
        _started = true;
    }

    public void IntroEnded()
    {
        if (!_started || _inProgress || IsFinished)
            return;
        _elapsed.Value = 0;
        _turn = 0;
        // Must be set before the subscription below, whose callback can run during Subscribe and
        // passes over the date unless the fight is in progress.
        _inProgress = true;
        _persistence.LastResetDate.Subscribe(date =>
        {
            if (_inProgress && date != _battle.LastResetDate)
                Finish(BattleResultType.Expired, Optional.Empty<int>(), false);
        }).AddTo(_running);
        // If the day was reset during the intro, the subscription above may already have finished
        // the battle; then no frames are taken and StartedBattle is not published.
        if (!_inProgress)
            return;
        _time.OnUpdate.Subscribe(_ =>
        {
            if (_inProgress)
                Advance(_time.DeltaTime);
        }).AddTo(_running);
        _events.Publish(new StartedBattle(this));
    }

    public void AddCaptain(int captainId)
    {
        // A captain already in the battle causes no stored change and no event.
        if (_captains.Any(c => c.Id == captainId))
            return;
        _captains.Add(_pool.GetCaptain(captainId));
        // The stored selection can hold an id the battle lacks, because the constructor takes only
        // the first MaxCaptains; this check keeps it from being stored twice.
        if (!_persistence.Captains.Contains(captainId))
            _persistence.Captains.Add(captainId);
        _events.Publish(new ToggledCaptainInBattle(captainId, true));
    }

    public void RemoveCaptain(int captainId)
    {
        var captain = _captains.FirstOrDefault(c => c.Id == captainId);
        if (captain is not null)
        {
            _captains.Remove(captain);
            _persistence.Captains.Remove(captainId);
        }

        // Published even when the captain was not in the battle, unlike the early return in
        // AddCaptain.
        _events.Publish(new ToggledCaptainInBattle(captainId, false));
    }

    /// <summary>Moves the battle on by <paramref name="deltaTime"/> seconds.</summary>
    public void Advance(float deltaTime)
    {
        _elapsed.Value = Math.Min(_elapsed.Value + deltaTime, (float)MaxDuration);
        if (TurnDurationInSeconds * _turn <= _elapsed.Value)
        {
            // With turns of 1 second, 2 already played and 4.5 seconds elapsed, this gives 4, so
            // turns 3 and 4 are played now and the half second waits for a later frame.
            var turns = (int)Math.Floor(_elapsed.Value / TurnDurationInSeconds);
            for (; _turn < turns; _turn++)
            {
                DealDamage();
                if (_health.Value <= 0)
                {
                    // The return below skips the loop's own increment, so the winning turn is
                    // counted here. The return also keeps a win on the last second from reaching
                    // the defeat check.
                    _turn++;
                    Win();
                    return;
                }
            }
        }

        if (_elapsed.Value >= MaxDuration)
            Finish(BattleResultType.Defeat, Optional.Empty<int>(), false);
    }

    /// <summary>
    /// Rolls a critical hit for each captain separately, then scales the summed damage per second
    /// to one turn. Captains of 10 and 20, the second critical at a multiplier of 2, make 50; a
    /// turn of 0.5 seconds deals 25.
    /// </summary>
    private void DealDamage()
    {
        var sum = 0.0;
        var critical = false;
        foreach (var captain in _captains)
        {
            var damage = captain.BaseDamagePerSecond.Value;
            if (_random.NextDouble() < captain.CriticalHitChance.Value)
            {
                damage *= _captainsConfig.CriticalHitMultiplier;
                critical = true;
            }

            sum += damage;
        }

        // Capped at the health left, so a hit of 25 on a fire with 18 deals 18 and health ends at
        // exactly 0.
        var dealt = Math.Min(sum * TurnDurationInSeconds, _health.Value);
        _health.Value -= dealt;
        _damaged.OnNext(new DamageReport(dealt, critical));
    }

    private void Win()
    {
        var medal = _feature.ShouldRewardMedal(Level);
        // The stored count stops at the highest difficulty level: with 10 as the highest and 10
        // held, it stays 10.
        if (medal)
            _persistence.MedalCount.Value = Math.Min(_data.HighestDifficultyLevel, _persistence.MedalCount.Value + 1);
        Finish(BattleResultType.Victory, Optional.Of(RewardChestId), medal);
        // Moves only the stored level; Level reads the battle's own arguments and still names the
        // level fought.
        _persistence.CurrentLevel.Value += 1;
    }

    /// <summary>
    /// Closes the fight for all three outcomes; only a victory brings a chest. The flags change
    /// first, so a reset date or frame arriving while listeners run cannot finish the battle again.
    /// </summary>
    private void Finish(BattleResultType result, IOptional<int> chest, bool medal)
    {
        _inProgress = false;
        IsFinished = true;
        var handling = _rewards.GetRewardChestHandlingOptions(_feature.ChestSlots, RewardChestId);
        var report = new BattleReport(result, medal);
        // Comes before the report, so listeners find the chest and its handling already set.
        _feature.SetLastBattleRewardedChest(chest, handling);
        _finished.OnNext(report);
        _running.Reset();
    }
}
