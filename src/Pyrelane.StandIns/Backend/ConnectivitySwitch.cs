using Pyrelane.Foundation.BuildInfo;

namespace Pyrelane.StandIns.Backend;

/// <summary>
/// The device's connectivity as one switch, on by default. Every reader goes through it: the connectivity provider
/// reads it each frame, and the local backend refuses every request while it is off, as a missing network would.
/// </summary>
public sealed class ConnectivitySwitch : IInternetReachability
{
    public bool IsOn { get; set; } = true;

    public NetworkReachability Reachability => IsOn ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
}
