using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Shell.Scenes;

/// <summary>Reports the level as started once its scope has been filled.</summary>
public sealed class LevelInitializer(IApplicationStateUpdater application, IDisposer disposer) : IInitializable
{
    public void Initialize() => application.NotifyLevelInitialized(disposer);
}
