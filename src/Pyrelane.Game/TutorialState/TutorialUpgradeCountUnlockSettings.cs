
namespace Pyrelane.Game.TutorialState;

/// <summary>How many upgrades in all, and of the garage, unlock a feature.</summary>
public sealed record TutorialUpgradeCountUnlockSettings(TutorialUnlockType TutorialType, int TotalUpgradesCount, int GarageUpgradesCount);
