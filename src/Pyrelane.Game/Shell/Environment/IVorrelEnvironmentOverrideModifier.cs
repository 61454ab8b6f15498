namespace Pyrelane.Game.Shell.Environment;

/// <summary>Changes the tester's environment choice; it counts from the next start.</summary>
public interface IVorrelEnvironmentOverrideModifier
{
    void StopOverriding();

    void SetProductionEnvironment();

    void SetStagingEnvironment();
}
