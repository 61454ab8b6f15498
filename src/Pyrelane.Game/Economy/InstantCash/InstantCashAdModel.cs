using System.Reactive;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Time;
using Pyrelane.Foundation.Time.Countdowns;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.Offline;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Economy.InstantCash;

/// <summary>The city's recurring offer of cash for a video.</summary>
public interface IInstantCashAdModel
{
    IReadOnlyReactiveProperty<bool> IsActive { get; }

    /// <summary>The banner's tap, which opens the panel.</summary>
    Foundation.Reactive.Subject<Unit> OpenPanelSubject { get; }

    double CashReward { get; }

    void Collect();

    void Reject();

    void UpdateCashAmount();
}

/// <summary>
/// Waits on scaled time, then offers the profit of a few hours when there is a profit, the introduction is done and
/// a video is ready; otherwise it waits one more cooldown. The sum is never below zero. Nothing of it is saved: every city starts with the first wait.
/// </summary>
public sealed class InstantCashAdModel : IInstantCashAdModel, IInitializable
{
    private readonly IInstantCashAdConfig _config;
    private readonly IHourlyIncomeModel _income;
    private readonly ICashPersistence _cash;
    private readonly IReadOnlyReactiveProperty<bool> _introduction;
    private readonly IRewardedVideoModel<RewardedVideoPlacement> _video;
    private readonly ICountdownTimer _cooldown;
    private readonly ICountdownTimer _active;
    private readonly IDisposer _disposer;
    private readonly ReactiveProperty<bool> _isActive;

    public InstantCashAdModel(
        IInstantCashAdConfig config, IHourlyIncomeModel income, ICashPersistence cash, ITutorialPoolPersistence tutorials,
        IRewardedVideoCollectionModel<RewardedVideoPlacement> videos, ICountdownTimerFactory timers, IDisposer disposer)
    {
        _config = config;
        _income = income;
        _cash = cash;
        _introduction = tutorials[TutorialType.IntroductionTutorial].IsCompleted;
        _video = videos[RewardedVideoPlacement.InstantCash];
        _disposer = disposer;
        _cooldown = timers.Create(EngineTimeType.ScaledTime, disposer);
        _active = timers.Create(EngineTimeType.ScaledTime, disposer);
        _isActive = new ReactiveProperty<bool>(false).AddTo(disposer);
        OpenPanelSubject = new Foundation.Reactive.Subject<Unit>().AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<bool> IsActive => _isActive;

    public Foundation.Reactive.Subject<Unit> OpenPanelSubject { get; }

    public double CashReward { get; private set; }

    public void Initialize()
    {
        _cooldown.OnExpire.Subscribe(_ => StartActive()).AddTo(_disposer);
        _active.OnExpire.Subscribe(_ => StartCooldown()).AddTo(_disposer);
        _cooldown.StartFromNow(_config.GameStartCooldownInSeconds);
    }

    /// <summary>
    /// The hours of what play pays, as the line under the cash says it: the calls' pay and the hourly profit. A city that
    /// has fallen to a loss since the offer came is offered nothing, never a sum below zero.
    /// </summary>
    public void UpdateCashAmount() => CashReward = Math.Max(0, _income.PlayProfit.Value * _config.GameHoursOfIncome);

    public void Collect()
    {
        _cash.Cash.Value += CashReward;
        CashReward = 0;
        StartCooldown();
    }

    public void Reject() => StartCooldown();

    private void StartActive()
    {
        _cooldown.Cancel();
        UpdateCashAmount();
        var available = CashReward > 0 && _introduction.Value && _video.IsAvailable.Value;
        _isActive.Value = available;
        if (available)
            _active.StartFromNow(_config.DisplayTimeInSeconds);
        else
            StartCooldown();
    }

    private void StartCooldown()
    {
        _active.Cancel();
        _isActive.Value = false;
        _cooldown.StartFromNow(_config.ConsecutiveCooldownInSeconds);
    }
}
