namespace Pyrelane.Foundation.BuildInfo;

/// <summary>The device's current internet reachability, read anew at every call.</summary>
public interface IInternetReachability
{
    NetworkReachability Reachability { get; }
}
