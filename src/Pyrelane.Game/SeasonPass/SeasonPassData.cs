/*
 * Answers how many season points belong to a level, an event milestone or a fire emergency.
 * Initialize fills the lookups from the game-wide tables and has to run before they are used:
 * until then MaxLevel is 0, the id list is empty and the points getters throw.
 */
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.EventTables;

namespace Pyrelane.Game.SeasonPass;

/// <summary>Reads the three season points tables once, when the game root starts; a key given twice fails the load.</summary>
public sealed class SeasonPassData(GameWideTables tables) : ISeasonPassData, IInitializable
{
    private Dictionary<int, int> _milestones = [];
    private Dictionary<int, int> _fireEmergency = [];
    private Dictionary<int, int> _levels = [];
    private int[] _levelIds = [];

    public int MaxLevel { get; private set; }

    public void Initialize()
    {
        _milestones = GameWideTables.Unique(
            tables.Rows<EventCitySeasonPointsEntity, EventCitySeasonPointsEntity.Param>(), r => r.EventMilestone, "EventCitySeasonPoints")
            .ToDictionary(p => p.Key, p => p.Value.SeasonPoints);
        _fireEmergency = GameWideTables.Unique(
            tables.Rows<FireEmergencySeasonPointsEntity, FireEmergencySeasonPointsEntity.Param>(), r => r.EmergencyLevel, "FireEmergencySeasonPoints")
            .ToDictionary(p => p.Key, p => p.Value.SeasonPoints);
        var levels = tables.Rows<SeasonPointToLevelEntity, SeasonPointToLevelEntity.Param>();
        _levels = GameWideTables.Unique(levels, r => r.SeasonPassLevel, "SeasonPointToLevel").ToDictionary(p => p.Key, p => p.Value.SeasonPointsTotal);
        // The ids keep the order of the table's rows, so the highest level is searched for, not
        // taken from the end: rows 1, 3, 2 give MaxLevel 3.
        _levelIds = [.. levels.Select(static r => r.SeasonPassLevel)];
        MaxLevel = _levelIds.Length == 0 ? 0 : _levelIds.Max();
    }

    public IReadOnlyList<int> GetObjectivesIds(SeasonPassRewardVariant rewardVariant) => _levelIds;

    /// <summary>
    /// A level without a row throws KeyNotFoundException instead of counting as 0 points; the ids
    /// from GetObjectivesIds all have one.
    /// </summary>
    public int GetSeasonPointsForLevel(int seasonLevel) => _levels[seasonLevel];

    public int GetSeasonPointsForMilestone(int milestoneId) => _milestones[milestoneId];

    public int GetSeasonPointsForFireEmergency(int battleLevel) => _fireEmergency[battleLevel];
}
