using System.Globalization;
using System.Reactive.Concurrency;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell;

namespace Pyrelane.Game.Progress;

/// <summary>
/// Stamps the metadata just before every full save, while a city is loaded. The play time is the wall-clock time
/// since the savegame was made, not the time actually played.
/// </summary>
public sealed class MetaDataModel(
    IMetaDataPersistence persistence, IBeforeSavingSignal saves, IScheduler scheduler, IBuildInfoProvider buildInfo,
    IDisposer disposer) : IInitializable
{
    public void Initialize() => saves.OnBeforeSaving.Subscribe(_ => Stamp()).AddTo(disposer);

    private void Stamp()
    {
        persistence.UpdatedAtUtc.Value = scheduler.Now.UtcDateTime;
        persistence.ClientVersion.Value = buildInfo.Version;
        persistence.ClientBuild.Value = buildInfo.BuildNumber.ToString(CultureInfo.InvariantCulture);
        persistence.PlayTimeTicks.Value = (persistence.UpdatedAtUtc.Value - persistence.CreatedAtUtc).Ticks;
    }
}
