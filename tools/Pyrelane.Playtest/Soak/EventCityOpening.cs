using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Playtest.Soak;

/// <summary>
/// Opens the event cities as a player who has played on would find them: the captain lesson done and the first
/// station's garage and three more rooms at level 3, past the 25 upgrades, 6 of them in the garage, that the week's
/// event city asks for. The monkey then meets the event in the city list and can enter it.
/// </summary>
public static class EventCityOpening
{
    private static readonly AreaType[] _rooms = [AreaType.Garage, AreaType.Lobby, AreaType.Equipment, AreaType.Kitchen];

    public static void Apply(Scope savegame, Scope level)
    {
        ArgumentNullException.ThrowIfNull(savegame);
        ArgumentNullException.ThrowIfNull(level);
        savegame.Resolve<ITutorialPoolPersistence>()[TutorialType.CaptainTutorial].IsCompleted.Value = true;
        var station = level.Resolve<IFireStationPersistencePool>().GetFireStationPersistence(CityId.IdleCity, 1);
        foreach (var item in _rooms.SelectMany(room => station.Areas[room].Items))
            item.Level.Value = Math.Max(item.Level.Value, 3);
    }
}
