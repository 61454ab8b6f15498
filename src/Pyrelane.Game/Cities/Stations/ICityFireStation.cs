using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Cities.Stations;

/// <summary>A fire station as its city counts it: its id and how far its unlock has come.</summary>
public interface ICityFireStation
{
    int FireStationId { get; }

    IReadOnlyReactiveProperty<AreaUnlockState> UnlockState { get; }
}
