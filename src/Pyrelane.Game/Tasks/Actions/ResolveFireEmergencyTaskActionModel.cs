using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireEmergency.Panels;
using Pyrelane.Game.FireEmergency.Persistence;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Tasks.Actions;

/// <summary>
/// Win fire-emergency levels: every advance of the day's level counts, so the daily reset's drop back to level 1
/// neither counts nor undoes what was won. "Go there" opens the fire-emergency panel.
/// </summary>
public sealed class ResolveFireEmergencyTaskActionModel : AbstractTaskActionModel
{
    private readonly ITaskCurrentAmountPersistence _store;
    private readonly IOpenPanelService _panels;

    public ResolveFireEmergencyTaskActionModel(
        double requiredValue, ITaskCurrentAmountPersistence store, IFireEmergencyPersistence fireEmergency, IOpenPanelService panels,
        IDisposer disposer)
        : base(requiredValue, disposer)
    {
        _store = store;
        _panels = panels;
        CountIncreases(fireEmergency.CurrentLevel.Select(static level => (double)level), store).AddTo(disposer);
    }

    public override bool CanFocus => true;

    public override bool ShouldShowProgress => true;

    public override void Focus() => _panels.OpenPanel<FireEmergencyPanelView>();

    protected override IObservable<double> GetCurrent() => _store.Current;
}
