using Pyrelane.Art.Icons;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Time;
using Pyrelane.Foundation.Time.Countdowns;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations.Staff;

namespace Pyrelane.Game.Operations.Views;

/// <summary>
/// Flashes the bubble briefly each time a member's intention changes and then again at long intervals; shows it a
/// little after the member joins a line; hides it while the member works at a point and when it leaves a line.
/// </summary>
public sealed class StaffIntentionIndicatorController
{
    private readonly IntentionIndicatorView _view;
    private readonly IReadOnlyReactiveProperty<bool> _waitingInQueue;
    private readonly StaffIntentionIndicatorConfig _config;
    private readonly ICountdownTimer _showTimer;
    private readonly ICountdownTimer _repeatTimer;

    /// <summary>Drives <paramref name="view"/> from a member's intention, its place in a line and its work at a point.</summary>
    public StaffIntentionIndicatorController(
        IntentionIndicatorView view, IReadOnlyReactiveProperty<AreaType> intention, IReadOnlyReactiveProperty<bool> waitingInQueue,
        ICountdownTimerState interaction, StaffIntentionIndicatorConfig config, ICountdownTimerFactory timers, IDisposer disposer)
    {
        _view = view;
        _waitingInQueue = waitingInQueue;
        _config = config;
        view.Visible = false;
        _showTimer = timers.Create(EngineTimeType.ScaledTime, disposer);
        _repeatTimer = timers.Create(EngineTimeType.ScaledTime, disposer);
        _showTimer.OnExpire.Subscribe(_ =>
        {
            view.Visible = false;
            _repeatTimer.StartFromNow(config.RepeatInterval);
        }).AddTo(disposer);
        _repeatTimer.OnExpire.Subscribe(_ => ShowIntention(intention.Value)).AddTo(disposer);
        interaction.IsRunning.Subscribe(running =>
        {
            if (running)
                HideAndStop();
        }).AddTo(disposer);
        intention.Subscribe(ShowIntention).AddTo(disposer);
        waitingInQueue.Subscribe(waiting =>
        {
            if (!waiting)
                HideAndStop();
            else if (!_showTimer.IsRunning.Value)
            {
                CancelTimers();
                _repeatTimer.StartFromNow(config.QueueDelay);
            }
        }).AddTo(disposer);
    }

    private void ShowIntention(AreaType area)
    {
        CancelTimers();
        _view.Visible = true;
        _view.IconSprite = _config.GetIconSprite(area);
        _view.BusyIconVisible = _waitingInQueue.Value;
        _showTimer.StartFromNow(_config.ShowDuration);
    }

    private void HideAndStop()
    {
        _view.Visible = false;
        CancelTimers();
    }

    private void CancelTimers()
    {
        _showTimer.Cancel();
        _repeatTimer.Cancel();
    }

    /// <summary>
    /// Makes the bubble's controller of one figure, for the life of its member. The rooms' icons are read as the
    /// station is built, not the first time a figure heads for that room, where reading one stalled a frame.
    /// </summary>
    public sealed class Factory
    {
        private readonly StaffIntentionIndicatorConfig _config;
        private readonly ICountdownTimerFactory _timers;

        public Factory(StaffIntentionIndicatorConfig config, ICountdownTimerFactory timers)
        {
            (_config, _timers) = (config, timers);
            foreach (var icon in config.Icons.Values)
                Icons.Get(icon);
        }

        public StaffIntentionIndicatorController Create(IntentionIndicatorView view, IEmergencyStaffModel model) =>
            new(view, model.CurrentIntention, model.WaitingInQueue, model.InteractionTimer, _config, _timers, model);
    }
}
