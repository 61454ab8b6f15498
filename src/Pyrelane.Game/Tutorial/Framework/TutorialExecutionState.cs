namespace Pyrelane.Game.Tutorial.Framework;

/// <summary>Where a tutorial run stands.</summary>
public enum TutorialExecutionState
{
    None = 0,
    Running = 1,
    Completed = 2,
}
