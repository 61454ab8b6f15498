using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Environment;

namespace Pyrelane.Game.Cheats.Containers;

/// <summary>
/// The tester's choice of the remote-data backend's environment. It is stored and shown, and read again at the next
/// start; the build alone chooses which backend the client talks to.
/// </summary>
[CheatCategory("Vorrel Environment")]
public sealed class VorrelEnvironmentCheatContainer(
    IDisposer disposer, IVorrelEnvironmentOverrideProvider provider, IVorrelEnvironmentOverrideModifier modifier,
    IApplicationQuitter quitter) : AbstractCheatContainer(disposer)
{
    [CheatOption(Name = "Use Production Environment", Order = 0)]
    public bool UseProductionEnvironment
    {
        get => provider.IsSetToProductionEnvironment;
        set
        {
            if (value)
                modifier.SetProductionEnvironment();
            else
                modifier.SetStagingEnvironment();
            OnPropertyChanged();
        }
    }

    [CheatOption(Name = "Restart Game With New Environment", Order = 1)]
    public void RestartGameWithNewEnvironment() => quitter.Quit();

    [CheatOption(Name = "Stop Overriding Environment", Order = 2)]
    public void StopOverridingEnvironment()
    {
        modifier.StopOverriding();
        OnPropertyChanged(nameof(UseProductionEnvironment));
    }
}
