using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.CatRescue.Panel;

/// <summary>When the cat-rescue panel should open by itself.</summary>
public interface ICatRescuePanelModel
{
    IObservable<Unit> OpenPanel { get; }

    /// <summary>Fires once, on the first frame from now on which no panel is open.</summary>
    IObservable<Unit> NextClearFrame();
}

/// <summary>
/// Once the level has started, each time the rescue asks for its panel, waits for the first frame on which no
/// other panel is open, so it never pops over what the player is doing.
/// </summary>
public sealed class CatRescuePanelModel(
    IApplicationStateProvider application, ICatRescueModel model, IOpenedPanelProvider panels, IDispatcher dispatcher,
    IDisposer disposer) : ICatRescuePanelModel, IInitializable
{
    private readonly Foundation.Reactive.Subject<Unit> _openPanel = new Foundation.Reactive.Subject<Unit>().AddTo(disposer);

    public IObservable<Unit> OpenPanel => _openPanel;

    public void Initialize() =>
        application.IsLevelInitialized.Where(static on => on).Take(1)
            .SelectMany(_ => model.ShowPanel)
            .Where(static show => show)
            .Select(_ => NextClearFrame())
            .Switch()
            .Subscribe(_ => _openPanel.OnNext(Unit.Default))
            .AddTo(disposer);

    public IObservable<Unit> NextClearFrame() =>
        dispatcher.EveryUpdate.Where(_ => !panels.AnyPanelsOpen.Value).Take(1).Select(static _ => Unit.Default);
}
