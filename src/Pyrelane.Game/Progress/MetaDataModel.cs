using System.Globalization;
using System.Reactive.Concurrency;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell;

namespace Pyrelane.Game.Progress;

/// <summary>
/// Stamps the metadata just before every full save, while a city is loaded; the update stamp only moves forward. The
/// play time is the wall-clock time since the savegame was made, not the time actually played.
/// </summary>
public sealed class MetaDataModel(
    IMetaDataPersistence persistence, IBeforeSavingSignal saves, IScheduler scheduler, IBuildInfoProvider buildInfo,
    IDisposer disposer) : IInitializable
{
    public void Initialize() => saves.OnBeforeSaving.Subscribe(_ => Stamp()).AddTo(disposer);

    private void Stamp()
    {
        // Never back: a clock set back must not make this save look older than one already written.
        var now = scheduler.Now.UtcDateTime;
        if (now > persistence.UpdatedAtUtc.Value)
            persistence.UpdatedAtUtc.Value = now;
        persistence.ClientVersion.Value = buildInfo.Version;
        persistence.ClientBuild.Value = buildInfo.BuildNumber.ToString(CultureInfo.InvariantCulture);
        persistence.PlayTimeTicks.Value = (persistence.UpdatedAtUtc.Value - persistence.CreatedAtUtc).Ticks;
    }
}
