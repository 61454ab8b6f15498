namespace Pyrelane.Game.Tutorial.Framework;

/// <summary>The last step.</summary>
public interface IEndTutorialStep : ITutorialStep;
