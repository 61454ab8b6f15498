using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.StandIns.Ads;

namespace Pyrelane.App;

/// <summary>Clears the run marker when the game quits as asked, so the next start does not report a crash.</summary>
public sealed class CleanQuitMarker(IDispatcher dispatcher, ExitReasonsStandIn exitReasons, IDisposer disposer) : IInitializable
{
    public void Initialize() => dispatcher.OnApplicationQuit().Subscribe(_ => exitReasons.MarkCleanQuit()).AddTo(disposer);
}
