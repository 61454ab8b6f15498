using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.EventTables;

namespace Pyrelane.Game.SeasonPass;

/// <summary>Reads the season points of each fire-emergency level once, when the game root starts; a level given twice fails the load.</summary>
public sealed class SeasonPassData(GameWideTables tables) : ISeasonPassData, IInitializable
{
    private Dictionary<int, FireEmergencySeasonPointsEntity.Param> _fireEmergency = [];

    public void Initialize() => _fireEmergency = GameWideTables.Unique(
        tables.Rows<FireEmergencySeasonPointsEntity, FireEmergencySeasonPointsEntity.Param>(), r => r.EmergencyLevel, "FireEmergencySeasonPoints");

    public int GetSeasonPointsForFireEmergency(int battleLevel) => _fireEmergency[battleLevel].SeasonPoints;
}
