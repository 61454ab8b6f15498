using Pyrelane.Foundation.BuildInfo;

namespace Pyrelane.StandIns.Backend;

/// <summary>
/// The device's connectivity as one switch, on by default. Every reader goes through it: the connectivity provider
/// reads it each frame, and the local backend refuses every request while it is off, as a missing network would.
/// Over a device's own reachability it is off whenever either is.
/// </summary>
public sealed class ConnectivitySwitch(IInternetReachability? device = null) : IInternetReachability
{
    public bool IsOn { get; set; } = true;

    public NetworkReachability Reachability => !IsOn
        ? NetworkReachability.NotReachable
        : device?.Reachability ?? NetworkReachability.ReachableViaLocalAreaNetwork;
}
