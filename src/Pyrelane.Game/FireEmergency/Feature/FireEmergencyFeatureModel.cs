/*
 * Combines the saved progress, the balancing table and the captains into the live values of the
 * daily event, and steers the battle scope and the chest a battle earns. The constructor wires the
 * derived values; Initialize then catches up on an overdue reset and starts the countdown that
 * triggers the later ones. One flag, raised while a battle is open, drives both the feature
 * blocker and the idle hold. A won chest enters through SetLastBattleRewardedChest and leaves
 * through HandOutRewardChest or OpenRewardChestNow, which both finish in Processed.
 */
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Time.Countdowns;
using Pyrelane.Game.Analytics.Transactions;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireEmergency.Battle;
using Pyrelane.Game.FireEmergency.Chests;
using Pyrelane.Game.FireEmergency.Data;
using Pyrelane.Game.FireEmergency.Persistence;
using Pyrelane.Game.FireEmergency.Rewards;
using Pyrelane.Game.FireEmergency.Unlock;
using Pyrelane.Game.Presentation;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Time;

namespace Pyrelane.Game.FireEmergency.Feature;

/// <summary>
/// The day runs from 00:00 UTC to 00:00 UTC: a reset then sets the difficulty from the medals, the level back to 1
/// and clears the chosen captains. A battle runs in a child scope; should that scope fail to build, the context
/// reads closed again. A won chest is stored as pending together with the level's advance until it is handed out;
/// one still pending when its context or the level ends goes to the slots then, and one a save left pending goes
/// there at the next start, so leaving early, quitting or being killed never loses it. The model alone hands the
/// pending chest out, to the slots or opened for gems, and each chest once.
/// </summary>
public sealed class FireEmergencyFeatureModel : IFireEmergencyFeatureModel, IInitializable
{
    private readonly IFireEmergencyPersistence _persistence;
    private readonly IFireEmergencyData _data;
    private readonly ICaptainModelPool _captains;
    private readonly ISyncedCountdownTimer _countdown;
    private readonly ITimeService _time;
    private readonly IScheduler _scheduler;
    private readonly ISubContextFactory _contexts;
    private readonly IFactory<int, RewardedChestHandlingOption, FireEmergencyRewardChestModel> _chests;
    private readonly IFireEmergencyBattleRewardStrategy _rewards;
    private readonly IPremiumCurrencyModel _gems;
    private readonly IEconomyTransactionPayloadFactory _payloads;
    private readonly IDisposer _disposer;
    private readonly ReactiveProperty<bool> _inBattle;
    private readonly ReactiveProperty<bool> _unseenReset;
    /// <summary>
    /// Filled once in the constructor with an entry per level of the day. Later only the values
    /// inside change, so a property handed out stays current.
    /// </summary>
    private readonly Dictionary<int, ReactiveProperty<FireEmergencyDangerType>> _dangers = [];
    private ISubContext? _context;
    /// <summary>
    /// Written together with the saved pending id, and only in SetLastBattleRewardedChest, so the
    /// two change in step.
    /// </summary>
    private IOptional<FireEmergencyRewardChestModel> _pending = Optional.Empty<FireEmergencyRewardChestModel>();

    public FireEmergencyFeatureModel(
        IFireEmergencyPersistence persistence, IFireEmergencyUnlockModel unlock, ICaptainModelPool captains,
        ISyncedCountdownTimerFactory timers, ITimeService time, IScheduler scheduler, IFireEmergencyChestSlotModelPool slots,
        ISubContextFactory contexts, IFireEmergencyData data, IFactory<int, RewardedChestHandlingOption, FireEmergencyRewardChestModel> chests,
        IFireEmergencyBattleRewardStrategy rewards, IPremiumCurrencyModel gems, IEconomyTransactionPayloadFactory payloads,
        IFeatureBlockerCollectionModel blockers, IGameIdleHold idle, IDisposer disposer)
    {
        _persistence = persistence;
        _data = data;
        _captains = captains;
        _time = time;
        _scheduler = scheduler;
        _contexts = contexts;
        _chests = chests;
        _rewards = rewards;
        _gems = gems;
        _payloads = payloads;
        _disposer = disposer;
        _countdown = timers.Create(disposer, VirtualTimeProviderType.SystemTime);
        _inBattle = new ReactiveProperty<bool>(false).AddTo(disposer);
        // Whether the reset was seen is not saved: a start at level 1 counts as a new day, a start
        // at a later level as already seen.
        _unseenReset = new ReactiveProperty<bool>(persistence.CurrentLevel.Value == 1).AddTo(disposer);
        ChestSlots = slots.ChestSlots;
        // Winning the last level moves the current level one past it: with a highest level of 5,
        // level 6 means all done. The balancing table must be loaded before this constructor runs.
        AllDailyEmergenciesCompleted = persistence.CurrentLevel.Select(level => level > data.HighestLevel)
            .ToReadOnlyReactiveProperty().AddTo(disposer);
        // Each slot is reduced to whether it holds a chest and its unlock state, then all slots
        // are joined, so a change in one re-evaluates the whole set.
        HasUnseenChestInteractions = ChestSlots
            .Select(static s => s.ChestId.CombineLatest(s.UnlockState, static (id, state) => (id.IsPresent, state)))
            .CombineLatest()
            .Select(static states => UnseenChests(states))
            .ToReadOnlyReactiveProperty().AddTo(disposer);
        HasUnseenContent = unlock.Unlocked
            .CombineLatest(HasUnseenChestInteractions, _unseenReset, static (open, chests, reset) => open && (chests || reset))
            .ToReadOnlyReactiveProperty().AddTo(disposer);
        BuildDangers(disposer);
        // Blocking follows the flag instead of being called by the battle methods, so a failed
        // start lifts the block just as a normal leave does.
        _inBattle.Subscribe(blocking =>
        {
            if (blocking)
                blockers[FeatureId.FireEmergency].SetIsBlocking(true);
            else
                blockers[FeatureId.FireEmergency].Unblock();
        }).AddTo(disposer);
        // Nothing opens by itself over a fight, which shows no panel.
        idle.HoldWhile(_inBattle).AddTo(disposer);
        disposer.OnDisposal(HandOutRewardChest);
    }

    public IReadOnlyReactiveProperty<int> CurrentLevel => _persistence.CurrentLevel;

    public IReadOnlyReactiveProperty<bool> AllDailyEmergenciesCompleted { get; }

    public IReadOnlyReactiveProperty<double> SecondsLeftUntilReset => _countdown.SecondsLeft;

    public IReadOnlyList<IFireEmergencyChestSlotModel> ChestSlots { get; }

    public IReadOnlyReactiveProperty<bool> IsInBattleContext => _inBattle;

    public IReadOnlyReactiveProperty<int> DifficultyLevel => _persistence.DifficultyLevel;

    public IReadOnlyReactiveProperty<int> MedalCount => _persistence.MedalCount;

    /// <summary>A chest is ready to open, or chests wait and none is unlocking.</summary>
    public IReadOnlyReactiveProperty<bool> HasUnseenChestInteractions { get; }

    public IReadOnlyReactiveProperty<bool> HasUnseenContent { get; }

    public IOptional<IFireEmergencyRewardChestModel> LastBattleRewardChest =>
        _pending.Match(static c => Optional.Of<IFireEmergencyRewardChestModel>(c), static () => Optional.Empty<IFireEmergencyRewardChestModel>());

    private DateTime Today => _scheduler.Now.UtcDateTime.Date;

    public void Initialize()
    {
        // Catches up on a midnight that passed while the game was not running. One reset is enough
        // however many days went by, and a saved date equal to or later than today leaves the
        // progress alone.
        if (_persistence.LastResetDate.Value < Today)
            Reset();
        // Each expiry resets the day and then arms the countdown for the following midnight;
        // without the restart only one reset would happen per session.
        _countdown.IsExpired.Where(static expired => expired).Subscribe(_ =>
        {
            Reset();
            StartCountdown();
        }).AddTo(_disposer);
        StartCountdown();
    }

    public IReadOnlyReactiveProperty<FireEmergencyDangerType> GetDangerAtLevel(int level) => _dangers[level];

    /// <summary>
    /// A time limit of zero does not throw here, as this is floating-point division. The result is
    /// infinity or not a number, and with a squad of positive strength both end as CodeRed.
    /// </summary>
    public double GetEmergencyStrengthAtLevel(int difficultyLevel, int level) =>
        _data.GetFireHp(difficultyLevel, level) / _data.GetMaximumDurationInSeconds(difficultyLevel, level);

    public void CreateBattleContext(int level)
    {
        _inBattle.Value = true;
        // Takes the values of this moment, so a reset at midnight during the fight does not change
        // the difficulty or date the battle was started with.
        var battle = new FireEmergencyBattleData(_persistence.DifficultyLevel.Value, level, _persistence.LastResetDate.Value);
        try
        {
            _context = _contexts.Create<FireEmergencyBattleInstaller>(battle);
        }
        catch
        {
            // Lowering the flag undoes the start. Left raised, it would keep the feature blocked
            // and the idle hold active with no battle to leave.
            _context = null;
            _inBattle.Value = false;
            throw;
        }
    }

    public void LeaveBattleContext()
    {
        // The field is cleared before disposal, so a nested call made while the scope closes finds
        // nothing to dispose again.
        var context = _context;
        _context = null;
        context?.Dispose();
        // Comes after disposal, so a chest set while the scope closes is handed out too, and
        // before the flag drops, so observers of the flag find the chest already dealt with.
        HandOutRewardChest();
        _inBattle.Value = false;
    }

    public bool ShouldRewardMedal(int level) =>
        level == _data.HighestLevel && _persistence.DifficultyLevel.Value < _data.HighestDifficultyLevel;

    public void MarkResetAsSeen() => _unseenReset.Value = false;

    public void SetLastBattleRewardedChest(IOptional<int> chestId, RewardedChestHandlingOption handling)
    {
        // Replaces whatever was pending without handing it out, so a chest still waiting must be
        // dealt with first.
        _pending = chestId.Match(id => Optional.Of(_chests.Create(id, handling)), static () => Optional.Empty<FireEmergencyRewardChestModel>());
        _persistence.PendingRewardChestId.Value = chestId.Match(static id => id, static () => FireEmergencyChestSlotSavegame.NoChestId);
    }

    public void HandOutRewardChest()
    {
        // The loop runs once or not at all. The chest is cleared only after the reward call
        // returns, so if that call throws, it stays pending.
        foreach (var chest in _pending)
        {
            _rewards.Reward(ChestSlots, chest);
            Processed(chest);
        }
    }

    public bool OpenRewardChestNow()
    {
        if (!_pending.IsPresent)
            return false;
        var chest = _pending.Single();
        var payload = _payloads.CreatePremiumCurrencySpentForSkipChestOpeningTimeItemWithPayload(chest.RewardedChestId, chest.SkipUnlockCost);
        // Payment decides whether anything is granted. This has to be called before the battle
        // context is left, since leaving sends the chest to the slots and nothing is pending any
        // more.
        if (!_gems.TryDeduct(chest.SkipUnlockCost, payload))
            return false;
        _rewards.RewardImmediately(chest);
        Processed(chest);
        return true;
    }

    /// <summary>The danger class of a level for the owned captains' strongest squad that may fight it.</summary>
    public FireEmergencyDangerType CalculateDangerAtLevel(int difficultyLevel, int level)
    {
        // With strengths 40, 30 and 20 and two captains allowed, the squad is 70. Owning fewer
        // than allowed simply sums them all.
        var squad = _captains.Captains.Where(static c => c.Owned.Value).Select(static c => c.Strength.Value)
            .OrderDescending().Take(_data.GetMaxCaptains(difficultyLevel, level)).Sum();
        // No owned captains, or only ones without strength, counts as the worst danger and avoids
        // dividing by zero.
        if (squad == 0)
            return FireEmergencyDangerType.CodeRed;
        // The ratio compares the damage needed per second with the squad's strength. A fire of
        // 6000 over 60 seconds needs 100: a squad of 160 gives 0.625, High, and a squad of 200
        // gives exactly 0.5, still Moderate, as upper bounds are inclusive.
        return (GetEmergencyStrengthAtLevel(difficultyLevel, level) / squad) switch
        {
            <= 0.5 => FireEmergencyDangerType.Moderate,
            <= 0.75 => FireEmergencyDangerType.High,
            <= 1.0 => FireEmergencyDangerType.VeryHigh,
            <= 1.25 => FireEmergencyDangerType.Severe,
            <= 1.5 => FireEmergencyDangerType.Extreme,
            _ => FireEmergencyDangerType.CodeRed,
        };
    }

    private static bool UnseenChests(IList<(bool Present, FireEmergencyChestSlotUnlockState State)> slots)
    {
        var held = slots.Where(static s => s.Present).ToList();
        // Needed because the check that all are locked would be true for an empty list and report
        // chests where there are none.
        if (held.Count == 0)
            return false;
        // Two locked chests give true, as one could be started. One locked and one unlocking give
        // false, and any finished chest gives true.
        return held.Any(static s => s.State == FireEmergencyChestSlotUnlockState.UnlockFinished)
            || held.All(static s => s.State == FireEmergencyChestSlotUnlockState.Locked);
    }

    private void BuildDangers(IDisposer disposer)
    {
        foreach (var level in _data.Levels)
            _dangers[level] = new ReactiveProperty<FireEmergencyDangerType>(CalculateDangerAtLevel(DifficultyLevel.Value, level)).AddTo(disposer);
        // Watches captains not yet owned as well, because gaining one can change the strongest
        // squad. Mapping each stream to 0 gives them one type to merge; only the signal matters.
        var captainChanges = _captains.Captains
            .SelectMany(static c => new[] { c.Owned.Select(static _ => 0), c.Strength.Select(static _ => 0) })
            .Merge();
        captainChanges.Merge(DifficultyLevel.Select(static _ => 0)).Subscribe(_ =>
        {
            foreach (var (level, danger) in _dangers)
                danger.Value = CalculateDangerAtLevel(DifficultyLevel.Value, level);
        }).AddTo(disposer);
    }

    private void Reset()
    {
        _unseenReset.Value = true;
        // Medals won during the day raise the difficulty only here. With 7 medals and a top
        // difficulty of 5 the result is 5; the medal count itself is kept.
        _persistence.DifficultyLevel.Value = Math.Min(_data.HighestDifficultyLevel, _persistence.MedalCount.Value);
        _persistence.CurrentLevel.Value = 1;
        _persistence.LastResetDate.Value = Today;
        _persistence.Captains.Clear();
    }

    /// <summary>
    /// Aims at the next UTC midnight: at 18:00 UTC that is about 21,600 seconds away.
    /// </summary>
    private void StartCountdown() => _countdown.StartFromNow(_time.GetSecondsRemainingUntil(Today.AddDays(1)));

    private void Processed(FireEmergencyRewardChestModel chest)
    {
        chest.MarkAsProcessed();
        // Clears the pending chest in memory and in the save, which is what stops a second
        // hand-out. The option has no effect, since no chest is created without an id.
        SetLastBattleRewardedChest(Optional.Empty<int>(), RewardedChestHandlingOption.None);
    }
}
