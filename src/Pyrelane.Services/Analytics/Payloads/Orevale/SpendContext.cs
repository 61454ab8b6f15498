/*
 * Holds optional spend details as settable properties and compares two instances by value.
 * Equality and hashing both read the Members array, so they cover the same properties in the same
 * order.
 */
using Pyrelane.Services.Analytics.Payloads.Economy;

namespace Pyrelane.Services.Analytics.Payloads.Orevale;

/// <summary>The spend details of the mining game the package was first made for; this game builds none.</summary>
public sealed class SpendContext : ISpendContext, IEquatable<SpendContext>
{
    public int? Shaft { get; set; }
    public int? MineId { get; set; }
    public int? Prestige { get; set; }
    public int? SuperManagerId { get; set; }
    public int? SkillType { get; set; }
    public int? NumberOfSkillPoints { get; set; }
    public int? ChestRarity { get; set; }
    public int? NumberOfEventMineExtensions { get; set; }
    public double? NumberOfGems { get; set; }
    public int? GemType { get; set; }
    public int? EventMineId { get; set; }
    public int EventSeasonId { get; set; }
    public int EventSeasonLevel { get; set; }
    public long? InstantCashProductionTimeSeconds { get; set; }
    public long? BoostDurationSeconds { get; set; }
    public double? BoostIncreaseFactor { get; set; }

    /// <summary>
    /// A new property must be added here too, or Equals and GetHashCode ignore it. Each read builds
    /// a new array and boxes the numbers.
    /// </summary>
    private object?[] Members =>
    [
        Shaft, MineId, Prestige, SuperManagerId, SkillType, NumberOfSkillPoints, ChestRarity, NumberOfEventMineExtensions,
        NumberOfGems, GemType, EventMineId, EventSeasonId, EventSeasonLevel, InstantCashProductionTimeSeconds,
        BoostDurationSeconds, BoostIncreaseFactor,
    ];

    public bool Equals(SpendContext? other) =>
        ReferenceEquals(this, other) || (other is not null && Members.SequenceEqual(other.Members));

    public override bool Equals(object? obj) => Equals(obj as SpendContext);

    /// <summary>
    /// The hash follows the current values, so changing a property while the object is a dictionary
    /// key makes it unfindable.
    /// </summary>
    public override int GetHashCode()
    {
        unchecked
        {
            var hash = 0;
            // Null counts as 0 and position matters: Shaft 2 gives 2, then MineId 3 gives (2 *
            // 397) ^ 3 = 793.
            foreach (var member in Members)
                hash = (hash * 397) ^ (member?.GetHashCode() ?? 0);
            return hash;
        }
    }
}
