namespace Pyrelane.Foundation.BuildInfo;

/// <summary>The developer switch that sends every build to the production backend.</summary>
public interface ICheatBackendInfoUpdater
{
    bool ForceProduction { get; set; }
}
