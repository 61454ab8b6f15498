using System.Reactive;
using System.Reactive.Subjects;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.FireStation.Persistence;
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

/// <summary>The area complexes of one station.</summary>
public interface IAreaComplexModelPool
{
    /// <summary>The complex the area belongs to, if any.</summary>
    IOptional<IAreaComplexModel> GetComplexByArea(AreaType area);

    /// <exception cref="KeyNotFoundException">The station has no such complex.</exception>
    IAreaComplexModel GetComplex(AreaComplexType complexType);

    IEnumerable<IAreaComplexModel> AllComplexes { get; }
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

/// <summary>Makes the complexes of a station.</summary>
public sealed partial class AreaComplexModelPool
{
    /// <summary>Makes the complexes of the station's record that its complex table lists.</summary>
    public interface IFactory
    {
        IAreaComplexModelPool Create(IFireStationPersistence persistence);
    }
}
