using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Captains.Models;

namespace Pyrelane.Game.Economy.CashFlow.Income;

/// <summary>
/// What the three captain factors of a station share: the captains of some effect kinds, and a recount whenever one of
/// them starts, stops or levels up.
/// </summary>
public static class CaptainEffectBoosts
{
    public static IReadOnlyList<ICaptainModel> OfKinds(ICaptainModelPool pool, params CaptainEffectType[] kinds) =>
        [.. pool.Captains.Where(c => kinds.Contains(c.Effect.EffectType))];

    /// <summary>Calls the recount now and after every change of an active flag or bonus of the captains.</summary>
    public static void Follow(IReadOnlyList<ICaptainModel> captains, Action recompute, IDisposer disposer)
    {
        recompute();
        foreach (var captain in captains)
        {
            captain.Effect.IsActive.Skip(1).Subscribe(_ => recompute()).AddTo(disposer);
            captain.Effect.BonusFactor.Skip(1).Subscribe(_ => recompute()).AddTo(disposer);
        }
    }

    /// <summary>
    /// The captains whose effect works in the station, with the room each sits in. The city is not compared: an active
    /// effect is always in the loaded city.
    /// </summary>
    public static IEnumerable<(ICaptainModel Captain, Pyrelane.Game.FireStation.AreaType Area)> Working(IReadOnlyList<ICaptainModel> captains, int stationId)
    {
        foreach (var captain in captains)
        {
            if (!captain.Effect.IsActive.Value)
                continue;
            var assignment = captain.Assignment.Value.FirstOrDefault();
            if (assignment is null || assignment.AreaId.FireStationId != stationId)
                continue;
            var area = assignment.AreaId.AreaType;
            if (captain.Effect.EffectArea.IsPresent && !captain.Effect.EffectArea.Matches(a => a == area))
                continue;
            yield return (captain, area);
        }
    }
}
