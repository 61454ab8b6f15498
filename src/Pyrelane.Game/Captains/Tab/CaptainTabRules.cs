using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Captains.Tab;

/// <summary>Which captains the captain tab offers for a room, and in which order.</summary>
public static class CaptainTabRules
{
    /// <summary>
    /// A captain fits a room when its effect names that room or no room; the waiting room takes only captains that
    /// name it.
    /// </summary>
    public static bool Matches(ICaptainModel captain, AreaType areaType)
    {
        ArgumentNullException.ThrowIfNull(captain);
        var area = captain.Effect.EffectArea;
        return areaType == AreaType.Waiting ? area.Matches(a => a == AreaType.Waiting) : area.IsNotPresent || area.Matches(a => a == areaType);
    }

    /// <summary>Free captains first, then the rarest, then the highest level; ties keep the pool's order.</summary>
    public static IReadOnlyList<ICaptainModel> Order(IEnumerable<ICaptainModel> captains) =>
        [.. captains.OrderBy(static c => c.IsAssigned.Value).ThenByDescending(static c => c.Rarity).ThenByDescending(static c => c.Level.Value)];
}
