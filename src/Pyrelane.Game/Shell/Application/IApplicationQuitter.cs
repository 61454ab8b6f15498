namespace Pyrelane.Game.Shell.Application;

/// <summary>Asks the platform to end the application; the quit reaches every listener, the save schedule among them.</summary>
public interface IApplicationQuitter
{
    void Quit();
}
