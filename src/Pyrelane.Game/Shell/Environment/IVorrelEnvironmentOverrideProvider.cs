namespace Pyrelane.Game.Shell.Environment;

/// <summary>Whether a tester chose the production or the staging remote-data environment of the backend.</summary>
public interface IVorrelEnvironmentOverrideProvider
{
    bool HasOverridenEnvironment { get; }

    bool IsSetToProductionEnvironment { get; }
}
