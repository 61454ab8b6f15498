using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Operations.Incidents;

/// <summary>One saved count; every change of <see cref="Amount"/> is written into the record at once.</summary>
public sealed class IncidentsPersistence : IIncidentsPersistence
{
    public IncidentsPersistence(IncidentsSavegame savegame, IDisposer disposer)
    {
        Savegame = savegame;
        Amount = new ReactiveProperty<int>(savegame.Amount).AddTo(disposer);
        Amount.Subscribe(amount => savegame.Amount = amount).AddTo(disposer);
    }

    public IncidentType Type => Savegame.Type;

    public IncidentStateType State => Savegame.IncidentState;

    public IReactiveProperty<int> Amount { get; }

    public IncidentsSavegame Savegame { get; }
}
