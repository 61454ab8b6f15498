using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Chests.Draw;

namespace Pyrelane.Game.Chests.Data;

/// <summary>One chest's loot row for one rarity: its guaranteed cards and its share of the roll.</summary>
public sealed record CaptainCollectibleRarityCondition(CaptainRarity Rarity, int MinAmount, int RangeMin, int RangeMax)
    : ICollectibleRarityCondition<CaptainRarity>;
