using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Players;

/// <summary>Adds the feature blocks: tasks and statistics stay blocked until the introduction is done.</summary>
public sealed class Migration040 : ISafeMigration
{
    /// <summary>The features as this migration knows them, fixed whatever the game's list becomes.</summary>
    public enum MigrationFeatureId
    {
        FireEmergency = 1,
        TaskSystem = 2,
        Statistics = 3,
    }

    /// <summary>The one tutorial this migration asks about.</summary>
    public enum MigrationTutorialType
    {
        IntroductionTutorial = 0,
    }

    public int Number { get; } = 40;

    public IJsonObject Migrate(IJsonObject document)
    {
        var d = Data(document);
        var introductionDone = Object(d, "TutorialPoolSavegame").GetArray("Tutorials").ToObjects()
            .Any(t => t.GetInt("TutorialId") == (int)MigrationTutorialType.IntroductionTutorial && t.GetBoolean("IsCompleted"));
        var blockers = new[] { MigrationFeatureId.FireEmergency, MigrationFeatureId.TaskSystem, MigrationFeatureId.Statistics }
            .Select(feature => NewObject(("FeatureId", (int)feature), ("IsBlocked", feature != MigrationFeatureId.FireEmergency && !introductionDone)))
            .ToList();
        d.SetOrAdd("FeatureBlockerCollectionSavegame", NewObject(("FeatureBlockerSavegames", blockers)));
        return document;
    }
}
