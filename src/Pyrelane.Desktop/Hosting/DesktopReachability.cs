using Pyrelane.Foundation.BuildInfo;

namespace Pyrelane.Desktop.Hosting;

/// <summary>
/// A desktop counts as online: the services it talks to by default are answered inside the process, and a real host
/// reports its own failures.
/// </summary>
public sealed class DesktopReachability : IInternetReachability
{
    public NetworkReachability Reachability => NetworkReachability.ReachableViaLocalAreaNetwork;
}
