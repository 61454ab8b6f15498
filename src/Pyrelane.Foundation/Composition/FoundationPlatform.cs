using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Logging.Backend;

namespace Pyrelane.Foundation.Composition;

/// <summary>What the platform hands the foundation: the frames, where log lines go, the seed and the device's facts.</summary>
public sealed record FoundationPlatform(
    FrameDriver Frames,
    ILogConsole Console,
    int Seed,
    IApplicationInfo Application,
    IPreferencesStore Preferences,
    IResourceAssets Assets,
    IInternetReachability Reachability);
