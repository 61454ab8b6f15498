namespace Pyrelane.Game.Tutorial.Framework;

/// <summary>What a concrete tutorial gives its model: its steps, and what it does on entering and leaving tutorial mode.</summary>
public interface IConcreteTutorialOptions
{
    /// <summary>The model hands itself over while it initializes.</summary>
    ITutorialContext Context { set; }

    /// <summary>Makes the start and end steps now; the intermediate steps may be made as the model reaches each.</summary>
    TutorialStepsDTO GetTutorialSteps();

    void OnEnterTutorialMode();

    void OnExitTutorialMode(bool completed);
}
