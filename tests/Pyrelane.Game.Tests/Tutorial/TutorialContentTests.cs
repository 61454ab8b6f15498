/*
 * Checks shipped tutorial data without starting a level. The first test gathers the dialog's own
 * terms and all page terms into one list, then looks each term up in each language's table, naming
 * the language and the term on failure. The second asks the shipped unlock settings for each enum
 * value, then uses a small hand-made config to pin down duplicates and gaps.
 */
using Pyrelane.Game.Tests.Presentation;
using Pyrelane.Game.Tutorial.Interface;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tests.Tutorial;

/// <summary>What play cannot show: a dialog page whose text is missing is skipped silently, so it is caught here.</summary>
public sealed class TutorialContentTests
{
    [Fact]
    public void Every_shipped_dialog_page_and_the_dialog_s_own_texts_exist_in_every_language()
    {
        var config = new TutorialDialogConfig(TutorialDialogConfig.Shipped, new RecordingLogger());
        string[] terms = [TutorialDialogController.ChiefNameTerm, TutorialDialogController.ContinueTerm, .. config.AllTerms];
        foreach (var language in Texts.Tables.Languages)
        {
            var shipped = Texts.Tables.Terms(language.Code);
            Assert.All(terms, term => Assert.True(shipped.ContainsKey(term), $"{language.Code} lacks {term}"));
        }

        // Grouping by type turns a dialog configured twice into a group of two, which
        // Assert.Single rejects.
        Assert.All(TutorialDialogConfig.Shipped.GroupBy(d => d.Type), group => Assert.Single(group));
    }

    [Fact]
    public void Each_upgrade_count_unlock_is_configured_and_the_first_entry_of_a_type_wins()
    {
        Assert.All(Enum.GetValues<TutorialUnlockType>(),
            type => Assert.Equal(type, TutorialUnlockConfig.Shipped.TryGetUpgradeCountUnlockCondition(type).TutorialType));

        // Both entries are for RateUs, so getting 3 back and not 9 shows that the earlier one
        // wins.
        var twice = new TutorialUnlockConfig([new(TutorialUnlockType.RateUs, 3, 0), new(TutorialUnlockType.RateUs, 9, 0)]);
        Assert.Equal(3, twice.TryGetUpgradeCountUnlockCondition(TutorialUnlockType.RateUs).TotalUpgradesCount);
        var missing = Assert.Throws<KeyNotFoundException>(() => twice.TryGetUpgradeCountUnlockCondition(TutorialUnlockType.CaptainTutorial));
        Assert.Equal("Couldn't find [Upgrade Count] unlock settings for tutorial type CaptainTutorial", missing.Message);
    }
}
