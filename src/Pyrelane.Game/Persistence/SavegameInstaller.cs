using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Loading;
using Pyrelane.Game.Persistence.Saving;
using Pyrelane.Game.Persistence.Scene;

namespace Pyrelane.Game.Persistence;

/// <summary>
/// Loads the savegame while the savegame scope is filled and binds it with its schedule, storage model and
/// initializer. The load settles before it returns, so the savegame is bound, or not, when this installer ends. The
/// schedule runs on unscaled time, so that a paused game clock never stops the saves. Where the game root has cloud
/// save's savegame side, its provider is handed this savegame for the scope's life.
/// </summary>
public sealed class SavegameInstaller(
    ISavegameLoaderService loader, FrameDriver frames, CloudSave.LocalSavegameProvider? cloudSave = null) : IInstaller
{
    /// <summary>The savegame that loaded, bound in the scope; none when the load was rejected.</summary>
    public Savegame? Loaded { get; private set; }

    public void InstallBindings(IScopeBuilder scope)
    {
        loader.LoadLocal().Then(savegame => scope.BindInstance(Loaded = savegame).AsInterfacesAndSelf());
        if (Loaded is null)
            return;
        scope.Bind<SavegameScheduler<SavegameData>>().AsInterfaces().WithArguments(frames.UnscaledScheduler);
        scope.Bind<SavegameStorageModel>().AsInterfaces();
        scope.Bind<SavegameInitializer>().AsInterfaces();
        if (cloudSave is not null)
            scope.Bind<CloudSave.LocalSavegameProviderDependencyInjector>().AsSelf().NonLazy();
    }
}
