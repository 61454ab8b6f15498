using Pyrelane.Game.Shell.Application;

namespace Pyrelane.App;

/// <summary>Ends the game through its host, so the quit reaches every listener before the program stops.</summary>
public sealed class HostQuitter(GameHost host) : IApplicationQuitter
{
    public void Quit() => host.Quit();
}
