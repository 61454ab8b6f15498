using System.Reactive;

namespace Pyrelane.Game.Shell.Panels.Back;

/// <summary>The platform's back key: Escape on a desktop.</summary>
public interface IBackKey
{
    IObservable<Unit> Pressed { get; }
}
