using Pyrelane.Art.Icons;
using Pyrelane.Game.Captains.Data;

namespace Pyrelane.Game.Captains.ChoiceCards;

/// <summary>How a rarity's choice card looks.</summary>
public sealed record CaptainChoiceCardSettings(CaptainRarity Rarity, IconName Icon, CaptainChoiceCardColorSettings ColorSettings);
