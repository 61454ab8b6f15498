using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Cheats.Containers;

/// <summary>Finishes every running expansion and complex unlock of the city at once; stations that are unlocking are left alone.</summary>
[CheatCategory("Unlock")]
public sealed class UnlockCheatsContainer(IDisposer disposer, IFireStationModels stations) : AbstractCheatContainer(disposer)
{
    [CheatOption]
    public void SkipUnlockTime()
    {
        foreach (var area in stations.FireStations.SelectMany(static s => s.AreaModelPool.GetAreas()).ToList())
        {
            if (area.UpgradeState.Value == AreaUpgradeState.Upgrading)
                area.SetUnlocked();
        }

        foreach (var complex in stations.FireStations.SelectMany(static s => s.AreaComplexModelPool.AllComplexes).ToList())
        {
            if (complex.UnlockState.Value == AreaUnlockState.Unlocking)
                complex.SetUnlocked();
        }
    }
}
