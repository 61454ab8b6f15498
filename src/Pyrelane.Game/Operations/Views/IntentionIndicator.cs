using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Time;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations.Staff;

namespace Pyrelane.Game.Operations.Views;

/// <summary>The bubble over a staff figure: the icon of the room it heads for, and a clock while it waits in line.</summary>
public sealed class IntentionIndicatorView
{
    private readonly Icon _icon = Kit.Icon(IconName.IntentionWaiting, 64);
    private readonly Icon _busy = Kit.Icon(IconName.Clock, 40);

    public IntentionIndicatorView()
    {
        _icon.At(Anchors.Center);
        _busy.At(Anchors.TopRight, 6, -6);
        Bubble = new Box { Name = "Intention", Color = Colors.Paper, OutlineColor = Colors.Ink, OutlineWidth = 4, Size = new(92, 92) };
        Bubble.Add(_icon, _busy);
    }

    public Box Bubble { get; }

    public bool Visible
    {
        get => Bubble.Visible;
        set => Bubble.Visible = value;
    }

    public IconName IconSprite
    {
        set
        {
            _icon.Sprite = Icons.Get(value);
            _icon.Name = value.ToString();
        }
    }

    /// <summary>The name of the icon shown.</summary>
    public string? ShownIcon => _icon.Name;

    public bool BusyIconVisible
    {
        get => _busy.Visible;
        set => _busy.Visible = value;
    }
}

/// <summary>How often the bubble shows and which icon each room has.</summary>
public sealed class StaffIntentionIndicatorConfig
{
    public double ShowDuration { get; init; } = 1;

    public double RepeatInterval { get; init; } = 10;

    public double QueueDelay { get; init; } = 3;

    public IReadOnlyDictionary<AreaType, IconName> Icons { get; init; } = new Dictionary<AreaType, IconName>
    {
        [AreaType.Waiting] = IconName.IntentionWaiting,
        [AreaType.Equipment] = IconName.IntentionEquipment,
        [AreaType.Garage] = IconName.IntentionGarage,
        [AreaType.Kitchen] = IconName.IntentionKitchen,
        [AreaType.Bathroom] = IconName.IntentionBathroom,
        [AreaType.MedicalEquipment] = IconName.IntentionMedicalEquipment,
        [AreaType.MedicalGarage] = IconName.IntentionMedicalGarage,
    };

    /// <exception cref="KeyNotFoundException">No icon for that room.</exception>
    public IconName GetIconSprite(AreaType intention) =>
        Icons.TryGetValue(intention, out var icon) ? icon : throw new KeyNotFoundException($"No intention icon for {intention}");
}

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

    /// <summary>Makes the bubble's controller of one figure, for the life of its member.</summary>
    public sealed class Factory(StaffIntentionIndicatorConfig config, ICountdownTimerFactory timers)
    {
        public StaffIntentionIndicatorController Create(IntentionIndicatorView view, IEmergencyStaffModel model) =>
            new(view, model.CurrentIntention, model.WaitingInQueue, model.InteractionTimer, config, timers, model);
    }
}
