namespace Pyrelane.Game.Tutorial.Framework;

/// <summary>The first step: it decides, when it completes, whether the tutorial is shown or only marked done.</summary>
public interface IStartTutorialStep : ITutorialStep
{
    bool CanContinueTutorial { get; }
}
