using System.Reactive;

namespace Pyrelane.Game.Shell;

/// <summary>
/// Signalled at the start of every save: of all targets (pause, quit, resume, replacement, an explicit save) and of
/// each target on its timer, before anything is written, so that its subscribers stamp what must be fresh in the
/// stored savegame. The save schedule implements it.
/// </summary>
public interface IBeforeSavingSignal
{
    IObservable<Unit> OnBeforeSaving { get; }
}
