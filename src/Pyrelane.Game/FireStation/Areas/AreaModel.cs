/*
 * Runs one area's unlock and expansion on top of its persisted record, which holds the level,
 * states and construction start; prices, durations and the skip cost are derived from it. The
 * constructor wires those values, resumes a saved construction, then follows the parent's unlock
 * state. An expansion goes from StartUnlocking through the timer to SetUnlockFinished, and
 * SetUnlocked then raises the level and returns the state to NotUpgrading. Because the start time
 * is stored rather than the time left, Resume can work out the remainder after a load or a
 * speed-up.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Time.Countdowns;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation.Complexes;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.FireStation.Unlock;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Stations;
using Pyrelane.Game.Shell.Time;
using Pyrelane.Services.Analytics.Payloads.Economy;

namespace Pyrelane.Game.FireStation.Areas;

/// <summary>
/// One area of a station. It unlocks with its complex, or else with its station, and then stays unlocked; a staffed area
/// gets its starting staff at that moment. Each expansion level is bought for cash and built on a wall-clock timer from
/// the saved start, and the player completes it once the timer has run out.
/// </summary>
public sealed partial class AreaModel : IAreaModel
{
    private readonly IAreaPersistence _persistence;
    private readonly IAreaData _areaData;
    private readonly ICashPersistence _cash;
    private readonly ITimeService _timeService;
    private readonly System.Reactive.Concurrency.IScheduler _scheduler;
    private readonly IMVPLogger _logger;
    private readonly ISyncedCountdownTimer _timer;
    private readonly UnlockServices _services;

    public AreaModel(
        IFireStationPersistence station,
        AreaType areaType,
        IAreaComplexModelPool complexes,
        ICityData cityData,
        UnlockServices services,
        IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(station);
        ArgumentNullException.ThrowIfNull(complexes);
        ArgumentNullException.ThrowIfNull(cityData);
        ArgumentNullException.ThrowIfNull(services);
        _timer = services.Timers.Create(disposer, VirtualTimeProviderType.SystemTime);
        _cash = services.Cash;
        _timeService = services.TimeService;
        _scheduler = services.Scheduler;
        _logger = services.Logger;
        _services = services;
        _areaData = cityData.AreaData;
        AreaId = new AreaId(station.FireStationId, areaType);
        // The station's record must already hold this area, since the entry is looked up and not
        // created.
        _persistence = station.Areas[areaType];
        MaxLevel = _areaData.GetAreaMaxLevel(AreaId);

        IsMaxLevel = Level.Select(l => l >= MaxLevel).ToReadOnlyReactiveProperty().AddTo(disposer);
        // Price and duration are looked up by the current level, so both move on to the next
        // expansion as soon as Level changes.
        UnlockCost = Level.Select(l => _areaData.GetCost(AreaId, l)).ToReadOnlyReactiveProperty().AddTo(disposer);
        HasEnoughMoney = _cash.CanBuy(UnlockCost, disposer);
        CanUnlock = HasEnoughMoney.CombineLatest(IsMaxLevel, static (enough, max) => enough && !max)
            .ToReadOnlyReactiveProperty().AddTo(disposer);
        UnlockTimeInSeconds = Level.Select(l => _areaData.GetDurationInSeconds(AreaId, l)).ToReadOnlyReactiveProperty().AddTo(disposer);
        SecondsLeft = _timer.SecondsLeft;
        HardCurrencySkipCost = SecondsLeft.Select(services.SkipCost.CalculateCost).ToReadOnlyReactiveProperty().AddTo(disposer);
        // Skip(1) drops the value delivered on subscribing, so only a later expiry finishes the
        // construction. The subscription stands before Resume so that it is in place when the
        // timer starts.
        _timer.IsExpired.Skip(1).Where(static expired => expired).Subscribe(_ => SetUnlockFinished()).AddTo(disposer);
        // Resume reads UnlockTimeInSeconds and the timer, so it can only run after both are
        // assigned above.
        if (_persistence.UpgradeState.Value == AreaUpgradeState.Upgrading)
            Resume();

        var staffData = cityData.StaffData;
        if (staffData.DoesRoomHaveStaff(AreaId))
        {
            // Skipping the current value keeps an area loaded as Unlocked from having its staff
            // reset to the initial amount. This must be subscribed before the parent is followed
            // below, because that subscription may unlock the area at once.
            _persistence.UnlockState.Skip(1).Where(static s => s == AreaUnlockState.Unlocked).Take(1)
                .Subscribe(_ => station.Staff[areaType].StaffAmount.Value = staffData.GetInitialAmount(AreaId))
                .AddTo(disposer);
        }

        // An area loaded as Unlocked does not follow its parent, so a parent in an earlier state
        // cannot lock it again.
        if (_persistence.UnlockState.Value == AreaUnlockState.Unlocked)
            return;
        // The first complex that contains this area type decides; the station's own state is used
        // only when there is none.
        var parent = complexes.GetComplexByArea(areaType).Select(static c => c.UnlockState).FirstOrDefault() ?? station.UnlockState;
        parent.Subscribe(s => _persistence.UnlockState.Value = FollowParent(s)).AddTo(disposer);
    }

    public AreaId AreaId { get; }

    public int MaxLevel { get; }

    public IReadOnlyReactiveProperty<int> Level => _persistence.Level;

    public IReadOnlyReactiveProperty<AreaUpgradeState> UpgradeState => _persistence.UpgradeState;

    public IReadOnlyReactiveProperty<bool> IsMaxLevel { get; }

    public IReadOnlyReactiveProperty<AreaUnlockState> UnlockState => _persistence.UnlockState;

    public IReadOnlyReactiveProperty<double> HardCurrencySkipCost { get; }

    public IReadOnlyReactiveProperty<double> SecondsLeft { get; }

    public long SpeedUpTimeInSeconds => TimedUnlockModel.K_speedUpTimeInSeconds;

    public IReadOnlyReactiveProperty<double> UnlockCost { get; }

    public IReadOnlyReactiveProperty<bool> CanUnlock { get; }

    public IReadOnlyReactiveProperty<double> UnlockTimeInSeconds { get; }

    public IReadOnlyReactiveProperty<bool> HasEnoughMoney { get; }

    /// <summary>
    /// Buys the next level. A construction already paid for is not bought a second time: the price would be taken again
    /// for the same level.
    /// </summary>
    public void StartUnlocking()
    {
        // CanUnlock covers money and maximum level; the state check also turns away a construction
        // that is running or finished but not yet completed.
        if (!CanUnlock.Value || _persistence.UpgradeState.Value != AreaUpgradeState.NotUpgrading)
        {
            _logger.Error(!HasEnoughMoney.Value ? "Not enough money to upgrade"
                : IsMaxLevel.Value ? "Cannot upgrade. Already Max Level."
                : "Cannot upgrade.");
            return;
        }

        // The deduction comes before any change to the record, so a failed payment leaves the area
        // as it was.
        if (!_cash.TryDeduct(UnlockCost.Value))
            return;
        _persistence.ConstructionStarted.Value = _scheduler.Now.UtcDateTime;
        if (Level.Value >= MaxLevel)
            return;
        _timer.StartFromNow(UnlockTimeInSeconds.Value);
        _persistence.UpgradeState.Value = AreaUpgradeState.Upgrading;
    }

    /// <summary>
    /// Completes the expansion through SetLevel, so at the maximum the level stays put while the
    /// state is still reset.
    /// </summary>
    public void SetUnlocked() => SetLevel(Level.Value + 1);

    /// <summary>Only a running construction can be shortened; a never-paid start lies at the earliest representable time.</summary>
    public void SpeedUpUnlocking()
    {
        if (_persistence.UpgradeState.Value != AreaUpgradeState.Upgrading)
        {
            _logger.Error("Cannot speed up. Not upgrading.");
            return;
        }

        // Moving the start into the past shortens the wait: with 100 seconds left, a shift of 60
        // would leave 40. Resume then restarts the timer, or finishes if nothing is left.
        _persistence.ConstructionStarted.Value = _persistence.ConstructionStarted.Value.AddSeconds(-SpeedUpTimeInSeconds);
        Resume();
    }

    public void SetUnlockFinished() => _persistence.UpgradeState.Value = AreaUpgradeState.UpgradeFinished;

    /// <summary>Names the level the skip reaches, the one after the current.</summary>
    public EconomyTransactionPayload GetEconomyTransactionPayload() =>
        _services.Payloads.CreatePremiumCurrencySpentOnSkipAreaExpansionTime(
            AreaId.AreaType, Level.Value + 1, _services.CityContext.GetCurrentCitySourceContext(), AreaId.FireStationId,
            HardCurrencySkipCost.Value);

    public void SetLevel(int level)
    {
        // The timer is cancelled first so that a construction cut short cannot expire later and
        // mark the new level's expansion as finished.
        _timer.Cancel();
        // Only the upper end is limited: with a maximum of 5, a request for 7 stores 5.
        _persistence.Level.Value = Math.Min(level, MaxLevel);
        _persistence.UpgradeState.Value = AreaUpgradeState.NotUpgrading;
    }

    /// <summary>
    /// Restarts the timer from the saved start. At the maximum level there is no further expansion
    /// to time, so a record that is Upgrading there throws, even during construction of the model.
    /// </summary>
    private void Resume()
    {
        if (Level.Value >= MaxLevel)
            throw new InvalidOperationException("Unlock time must exist for current level");
        var left = UnlockSeconds.Left(_timeService, _persistence.ConstructionStarted.Value, UnlockTimeInSeconds.Value);
        // Less than one second counts as done, so 0.4 seconds left finishes at once instead of
        // starting a timer.
        if (left < 1)
        {
            SetUnlockFinished();
            return;
        }

        _timer.StartFromNow(left);
        _persistence.UpgradeState.Value = AreaUpgradeState.Upgrading;
    }

    /// <summary>
    /// A parent at UnlockFinished still keeps the area Locked; only its final Unlocked state opens
    /// it.
    /// </summary>
    private static AreaUnlockState FollowParent(AreaUnlockState parentUnlockState) => parentUnlockState switch
    {
        AreaUnlockState.Locked or AreaUnlockState.Unlocking or AreaUnlockState.UnlockFinished => AreaUnlockState.Locked,
        AreaUnlockState.Unlocked => AreaUnlockState.Unlocked,
        _ => throw new ArgumentOutOfRangeException(nameof(parentUnlockState), parentUnlockState, "No such unlock state"),
    };

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(ICityData cityData, UnlockServices services, IDisposer disposer) : IFactory
    {
        public IAreaModel Create(IFireStationPersistence persistence, AreaType areaType, IAreaComplexModelPool complexes) =>
            new AreaModel(persistence, areaType, complexes, cityData, services, disposer);
    }
}
