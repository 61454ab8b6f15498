/*
 * Passes a close request straight to the application quitter, adding no step of its own.
 */
namespace Pyrelane.Game.Shell.Application;

/// <summary>Quits the game.</summary>
public interface ICloseGameService
{
    void CloseGame();
}

/// <inheritdoc cref="ICloseGameService"/>
public sealed class CloseGameService(IApplicationQuitter quitter) : ICloseGameService
{
    public void CloseGame() => quitter.Quit();
}
