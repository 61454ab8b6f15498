using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Game.Tutorial.Framework;

/// <summary>The scopes steps register with: the current step's, and the running tutorial's.</summary>
public interface ITutorialContext
{
    /// <summary>Reset every time the model leaves a step; steps are made with it.</summary>
    IDisposer StepDisposer { get; }

    /// <summary>Reset when the tutorial completes or restarts.</summary>
    IDisposer TutorialDisposer { get; }
}
