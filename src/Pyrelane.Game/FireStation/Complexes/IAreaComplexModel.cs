using System.Reactive;
using System.Reactive.Subjects;
using Pyrelane.Game.FireStation.Unlock;

namespace Pyrelane.Game.FireStation.Complexes;

/// <summary>A group of a station's areas that the player unlocks on its own, like the station itself.</summary>
public interface IAreaComplexModel : IUnlockableArea
{
    AreaComplexType Complex { get; }

    int FireStationId { get; }

    /// <summary>Requests to show the complex on screen: anyone may raise one, its scene controller follows them.</summary>
    ISubject<Unit> Focus { get; }
}

/// <summary>Makes one complex of a station.</summary>
public sealed partial class AreaComplexModel
{
    /// <summary>Makes the model of one complex of the station with that id.</summary>
    public interface IFactory
    {
        IAreaComplexModel Create(int fireStationId, AreaComplexType complex);
    }
}
