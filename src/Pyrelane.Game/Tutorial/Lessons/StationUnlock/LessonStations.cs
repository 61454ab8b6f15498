/*
 * Looks up a station by id for the lesson's steps, its models in the city's list and its view in
 * the view pool.
 */
using System.Reactive.Linq;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Unlock;
using Pyrelane.Game.FireStation.Views;

namespace Pyrelane.Game.Tutorial.Lessons.StationUnlock;

/// <summary>The station's model and scene view, for a city that has the station.</summary>
public sealed class LessonStations(IFireStationModels stations, IFireStationViewPool views)
{
    public IFireStationModel? Model(int fireStationId) => stations.FireStations.FirstOrDefault(s => s.FireStationId == fireStationId);

    /// <summary>
    /// Throws for an id the city lacks, so a caller that must tolerate a missing station asks Model
    /// and tests for null, as StartFireStationUnlockTutorialStep does.
    /// </summary>
    public IFireStationUnlockModel Unlock(int fireStationId) =>
        (Model(fireStationId) ?? throw new KeyNotFoundException($"The city has no fire station {fireStationId}")).FireStationUnlockModel;

    public FireStationView View(int fireStationId) => views.GetFireStationViewById(fireStationId);
}
