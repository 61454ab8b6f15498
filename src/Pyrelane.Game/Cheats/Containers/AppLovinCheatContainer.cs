using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Services.Ads;

namespace Pyrelane.Game.Cheats.Containers;

/// <summary>The ads mediation service's own screen of its ad units.</summary>
[CheatCategory("AppLovin")]
public sealed class AppLovinCheatContainer(IDisposer disposer, IMediationSdk mediation) : AbstractCheatContainer(disposer)
{
    [CheatOption(Name = "Show Mediation Debugger", Order = 10)]
    public void ShowMediationDebugger() => mediation.ShowMediationDebugger();
}
