namespace Pyrelane.Foundation.BuildInfo;

/// <summary>The version the developer console shows in place of the real one, in debug builds.</summary>
public interface ICheatBuildInfoUpdater
{
    string? CheatVersion { get; set; }
}
