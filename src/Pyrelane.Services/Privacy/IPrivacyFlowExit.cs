namespace Pyrelane.Services.Privacy;

/// <summary>Where the first scene goes once the privacy flow is done: the game-root scene.</summary>
public interface IPrivacyFlowExit
{
    void StartGame();
}
