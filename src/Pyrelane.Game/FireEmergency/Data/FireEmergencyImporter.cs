/*
 * Turns the rows of the balancing table into a lookup by difficulty, then level, which the getters
 * read through one shared row lookup. Initialize has to run before anything else is read, because
 * it alone fills the lookup and the difficulty list.
 */
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.EventTables;

namespace Pyrelane.Game.FireEmergency.Data;

/// <summary>
/// Reads the game-wide table once, when the game root starts, into difficulty then level, each in the order the
/// table first gives it. A pair given twice fails the load.
/// </summary>
public sealed class FireEmergencyImporter(GameWideTables tables) : IFireEmergencyData, IInitializable
{
    private readonly Dictionary<int, Dictionary<int, FireEmergencySummaryEntity.Param>> _rows = [];
    private readonly List<int> _difficulties = [];
    /// <summary>
    /// Built on the first read and then kept, so that read must come after loading; before it,
    /// difficulty 0 is missing and the read throws.
    /// </summary>
    private List<int>? _levels;

    public IReadOnlyList<int> Levels => _levels ??= [.. _rows[0].Keys];

    public IReadOnlyList<int> DifficultyLevels => _difficulties;

    public int HighestDifficultyLevel => _difficulties.Max();

    public int HighestLevel => Levels.Max();

    public void Initialize()
    {
        foreach (var row in tables.Rows<FireEmergencySummaryEntity, FireEmergencySummaryEntity.Param>())
        {
            // A row's medal count serves as its difficulty. The first row of a difficulty opens
            // its group and fixes its place in the order.
            if (!_rows.TryGetValue(row.MedalCount, out var levels))
            {
                _rows[row.MedalCount] = levels = [];
                _difficulties.Add(row.MedalCount);
            }

            levels.Add(row.Level, row);
        }
    }

    public int GetMaxCaptains(int difficulty, int level) => Row(difficulty, level).MaximumCaptains;

    public double GetFireHp(int difficulty, int level) => Row(difficulty, level).FireHP;

    public double GetMaximumDurationInSeconds(int difficulty, int level) => Row(difficulty, level).MaximumDurationInSeconds;

    public int GetRewardChestId(int difficulty, int level) => Row(difficulty, level).RewardChestID;

    public double GetTurnDurationInSeconds() => 1.0;

    private FireEmergencySummaryEntity.Param Row(int difficulty, int level) => _rows[difficulty][level];
}
