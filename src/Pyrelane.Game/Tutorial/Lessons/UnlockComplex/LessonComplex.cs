using System.Reactive.Linq;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Complexes;

namespace Pyrelane.Game.Tutorial.Lessons.UnlockComplex;

/// <summary>Where the lesson finds the complex it teaches: the station's model of it, if the station has one.</summary>
internal static class LessonComplex
{
    public static IAreaComplexModel? Find(IFireStationModels stations, int fireStationId, AreaComplexType complexType) =>
        stations.FireStations.FirstOrDefault(s => s.FireStationId == fireStationId)?.AreaComplexModelPool.AllComplexes
            .FirstOrDefault(c => c.Complex == complexType);

    /// <summary>Whether the current city's cash covers the complex's unlock cost, now and on every change of either.</summary>
    public static IObservable<bool> Affordable(ICashPersistence cash, IAreaComplexModel complex) =>
        cash.Cash.CombineLatest(complex.UnlockCost, static (have, cost) => have >= cost).DistinctUntilChanged();
}
