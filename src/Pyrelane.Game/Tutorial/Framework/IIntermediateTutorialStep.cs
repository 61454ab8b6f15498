namespace Pyrelane.Game.Tutorial.Framework;

/// <summary>A step between the first and the last.</summary>
public interface IIntermediateTutorialStep : ITutorialStep;
