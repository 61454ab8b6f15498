using Pyrelane.Foundation.BuildInfo;

namespace Pyrelane.Game.Shell.Environment;

/// <summary>
/// The tester's environment choice, kept in the preferences store: 1 is production, any other stored value staging,
/// no key no choice. The client picks its environment from the build; only the developer console reads this.
/// </summary>
public sealed class VorrelEnvironmentOverrideModel : IVorrelEnvironmentOverrideProvider, IVorrelEnvironmentOverrideModifier
{
    /// <summary>The stored key, spelt as earlier builds stored it.</summary>
    public const string Key = "Debug.Vorrel.EnvirionmentOverride";

    private readonly IPreferencesStore _store;

    public VorrelEnvironmentOverrideModel(IPreferencesStore store)
    {
        _store = store;
        HasOverridenEnvironment = store.HasKey(Key);
        IsSetToProductionEnvironment = store.GetInt(Key, 0) == 1;
    }

    public bool HasOverridenEnvironment { get; private set; }

    public bool IsSetToProductionEnvironment { get; private set; }

    public void StopOverriding()
    {
        _store.DeleteKey(Key);
        _store.Save();
        HasOverridenEnvironment = IsSetToProductionEnvironment = false;
    }

    public void SetProductionEnvironment() => Store(1);

    public void SetStagingEnvironment() => Store(0);

    private void Store(int value)
    {
        _store.SetInt(Key, value);
        _store.Save();
        HasOverridenEnvironment = true;
        IsSetToProductionEnvironment = value == 1;
    }
}
