using System.Reactive.Linq;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Popups;
using Pyrelane.Services.VarnwickPerks;

namespace Pyrelane.Game.VarnwickPerks;

/// <summary>Adds the offer's entry to every run of start-up popups once the introduction is done.</summary>
public sealed class VarnwickPerksGameStartPopupTrigger(IVarnwickPerksClientEventsProvider events, IFactory<VarnwickPerksPopupEntry> entries)
    : IGameStartPopupTriggerProvider
{
    public IObservable<IPopupEntry> OnPopupCreated =>
        Observable.Defer(() => events.IsTutorialCompleted.Where(static done => done).Take(1).Select(_ => (IPopupEntry)entries.Create()));
}
