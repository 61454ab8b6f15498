namespace Pyrelane.Game.Tutorial;

/// <summary>How many upgrades in all, and of the garage, unlock a feature.</summary>
public sealed record TutorialUpgradeCountUnlockSettings(TutorialUnlockType TutorialType, int TotalUpgradesCount, int GarageUpgradesCount);
