/*
 * Lets a tutorial model read at start-up whether its tutorial is done, and write completion back.
 */
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Tutorial.Framework;

/// <summary>The stored completion of one tutorial.</summary>
public interface ITutorialPersistence<out TTutorialType>
    where TTutorialType : struct, Enum
{
    TTutorialType TutorialId { get; }

    IReactiveProperty<bool> IsCompleted { get; }
}
