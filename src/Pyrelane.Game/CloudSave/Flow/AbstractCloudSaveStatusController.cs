using System.Reactive.Concurrency;
using System.Reactive.Disposables;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.CloudSave.Analytics;
using Pyrelane.Game.CloudSave.Texts;
using Pyrelane.Game.CloudSave.Views;
using Pyrelane.Services.Analytics.Payloads;

namespace Pyrelane.Game.CloudSave.Flow;

/// <summary>
/// One sub-panel: shown exactly while its status is selected, its texts written again at each showing, and the panel
/// opened (with a fresh evaluation) when its status is chosen while the panel is closed.
/// </summary>
public abstract class AbstractCloudSaveStatusController<TView>
    where TView : AbstractCloudSaveStatusView
{
    private readonly ICloudSaveStatusLocalizationStrategy _localizationStrategy;
    private readonly ICloudSavePanelStatusSelectionModifier _selectionModifier;
    private readonly ICloudSaveStatusDependenciesProvider _dependencies;
    private readonly SerialDisposable _timerDisposable = new();

    protected AbstractCloudSaveStatusController(TView view, ICloudSaveStatusDependenciesProvider dependencies)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(dependencies);
        _dependencies = dependencies;
        CustomLifecycle = dependencies.CustomLifecycle;
        MediatorModifier = dependencies.MediatorModifier;
        AnalyticsProvider = dependencies.AnalyticsProvider;
        _selectionModifier = dependencies.SelectionModifier;
        _localizationStrategy = dependencies.LocalizationStrategyFactory.CreateStrategy(view);
        _timerDisposable.AddTo(CustomLifecycle);
        View = view;
        View.IsVisible = false;
        SetUpView();
        _localizationStrategy.Localize();
        _selectionModifier.Selected.Subscribe(OnStatusChanged).AddTo(CustomLifecycle);
    }

    protected TView View { get; }

    protected ICustomLifecycle CustomLifecycle { get; }

    protected ICloudSavePanelMediatorModifier MediatorModifier { get; }

    protected ICloudSaveAnalyticsProvider AnalyticsProvider { get; }

    protected abstract void SetUpView();

    protected virtual void OnShow()
    {
    }

    /// <summary>Hides every sub-panel and closes the master panel where it is open.</summary>
    protected void ResetStatusAndClose()
    {
        _selectionModifier.ResetStatus();
        var master = _dependencies.OpenedPanelProvider.OpenPanels.FirstOrDefault(p => p.GetType() == typeof(CloudSaveMasterPanelView));
        if (master is not null)
            _dependencies.PanelManagementService.ClosePanel(master, false);
    }

    /// <summary>Takes clicks away from <paramref name="buttons"/> for the decision delay; a new showing starts it again.</summary>
    protected void DelayButtons(params ReactiveButton[] buttons)
    {
        foreach (var button in buttons)
            button.Interactable = false;
        _timerDisposable.Disposable = _dependencies.Scheduler.Schedule(TimeSpan.FromSeconds(TimingConstants.DefaultDelaySeconds), () =>
        {
            foreach (var button in buttons)
                button.Interactable = true;
        });
    }

    /// <summary>Hears a button's clicks for the level's life.</summary>
    protected void OnClick(ReactiveButton button, Action action)
    {
        ArgumentNullException.ThrowIfNull(button);
        button.OnButtonClicked.Subscribe(_ =>
        {
            if (button.Interactable)
                action();
        }).AddTo(CustomLifecycle);
    }

    private void OnStatusChanged(CloudSavePanelStatus status)
    {
        View.IsVisible = status == View.Status;
        if (!View.IsVisible)
            return;
        _localizationStrategy.Localize();
        OnShow();
        if (!_dependencies.OpenedPanelProvider.IsPanelOpened<CloudSaveMasterPanelView>())
            _dependencies.OpenCloudSavePanelModifier.Open(CloudSaveTrigger.SystemAutomaticCloudUpload);
    }
}
