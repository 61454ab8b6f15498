namespace Pyrelane.Game.Tutorial.Introduction;

/// <summary>What the developer tools may do with the introduction.</summary>
public interface ICheatIntroductionTutorialModel
{
    /// <summary>Ends the introduction at once, as if it had been played through.</summary>
    void SkipTutorial();
}
