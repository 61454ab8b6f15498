using System.Reactive;

namespace Pyrelane.Game.Tutorial.Framework;

/// <summary>A step that may ask for its whole tutorial to begin again from the first step.</summary>
public interface IRestartTutorialStep : IIntermediateTutorialStep
{
    IObservable<Unit> OnRestartRequired { get; }
}
