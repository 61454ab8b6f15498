
namespace Pyrelane.Game.TutorialState;

/// <summary>The upgrade counts that unlock some tutorials and the rate-us prompt.</summary>
public interface ITutorialUnlockConfig
{
    /// <summary>The first settings for <paramref name="type"/>; a type with none is a key-not-found error.</summary>
    TutorialUpgradeCountUnlockSettings TryGetUpgradeCountUnlockCondition(TutorialUnlockType type);
}

/// <inheritdoc cref="ITutorialUnlockConfig"/>
public sealed record TutorialUnlockConfig(IReadOnlyList<TutorialUpgradeCountUnlockSettings> TutorialCountUnlockSettings)
    : ITutorialUnlockConfig
{
    /// <summary>
    /// The rating question after the first quarter hour's upgrades, captains after about half an hour of play (their
    /// lesson waits for the rating question), and fire emergencies, which need a captain, once the city has grown further.
    /// </summary>
    public static TutorialUnlockConfig Shipped { get; } = new(
    [
        new(TutorialUnlockType.CaptainTutorial, TotalUpgradesCount: 170, GarageUpgradesCount: 0),
        new(TutorialUnlockType.FireEmergencyTutorial, TotalUpgradesCount: 275, GarageUpgradesCount: 5),
        new(TutorialUnlockType.RateUs, TotalUpgradesCount: 90, GarageUpgradesCount: 0),
    ]);

    public TutorialUpgradeCountUnlockSettings TryGetUpgradeCountUnlockCondition(TutorialUnlockType type) =>
        TutorialCountUnlockSettings.FirstOrDefault(s => s.TutorialType == type)
        ?? throw new KeyNotFoundException($"Couldn't find [Upgrade Count] unlock settings for tutorial type {type}");
}
