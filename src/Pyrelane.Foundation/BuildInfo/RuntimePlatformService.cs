namespace Pyrelane.Foundation.BuildInfo;

/// <summary>Whether the game runs inside an authoring tool.</summary>
public interface IRuntimePlatformService
{
    bool IsEditor { get; }
}

/// <summary>Answers <see cref="IRuntimePlatformService"/> from the application facts.</summary>
public sealed class RuntimePlatformService(IApplicationInfo application) : IRuntimePlatformService
{
    public bool IsEditor => application.IsEditor;
}
