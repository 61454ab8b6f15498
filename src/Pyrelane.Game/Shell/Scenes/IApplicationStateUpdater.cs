using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Game.Shell.Scenes;

/// <summary>Lets the level scope report that it has started.</summary>
public interface IApplicationStateUpdater
{
    void NotifyLevelInitialized(IDisposer levelContextDisposer);
}
