using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Services.Ads;

namespace Pyrelane.Game.Cheats.Containers;

/// <summary>The ads mediation service's own screen of its ad units.</summary>
[CheatCategory("Mediation")]
public sealed class MediationCheatContainer(IDisposer disposer, IMediationSdk mediation) : AbstractCheatContainer(disposer)
{
    [CheatOption(Name = "Show Mediation Debugger", Order = 10)]
    public void ShowMediationDebugger() => mediation.ShowMediationDebugger();
}
