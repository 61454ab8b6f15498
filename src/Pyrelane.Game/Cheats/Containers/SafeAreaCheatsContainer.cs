using Pyrelane.Engine.Screen;
using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Game.Cheats.Containers;

/// <summary>A fixed notched safe area in place of the device's, to check layouts without such a device.</summary>
[CheatCategory("SafeArea")]
public sealed class SafeAreaCheatsContainer(IDisposer disposer) : AbstractCheatContainer(disposer)
{
    [CheatOption(Name = "Simulate Safe Area")]
    public bool SimulateSafeArea
    {
        get => SafeAreaHelper.TestSafeAreaEnabled;
        set => SafeAreaHelper.TestSafeAreaEnabled = value;
    }
}
