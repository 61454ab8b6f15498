using Pyrelane.Foundation.BuildInfo;

namespace Pyrelane.Services.Privacy;

/// <summary>Answers from the application facts and the device's reachability, read anew at every call.</summary>
public sealed class DefaultDataPrivacyAppState(IApplicationInfo application, IInternetReachability reachability)
    : IDataPrivacyAppState
{
    public bool IsDebug => application.IsDebugBuild;

    public bool IsEditor => application.IsEditor;

    public bool IsAndroid => application.Platform == RuntimePlatform.Android;

    public bool HasInternetConnection => reachability.Reachability != NetworkReachability.NotReachable;
}
