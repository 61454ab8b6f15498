/*
 * Pairs a tutorial's identifier with its writable, observable completion flag, for whichever enum
 * names the tutorials.
 */
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.TutorialState;

/// <summary>The stored completion of one tutorial.</summary>
public interface ITutorialPersistence<out TTutorialType>
    where TTutorialType : struct, Enum
{
    TTutorialType TutorialId { get; }

    IReactiveProperty<bool> IsCompleted { get; }
}
