/*
 * Checks the words TaskTexts builds for counted items and upgrades in English and German, and that
 * the item names it draws on have the forms it needs. TaskTexts is handed no text service, so each
 * test first takes the service from Texts and sets the language there, which reaches TaskTexts
 * through shared state. The xUnit collection keeps the test classes that belong to it from running
 * in parallel and changing the language under each other.
 */
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Tasks;
using Pyrelane.Game.Tests.Presentation;

namespace Pyrelane.Game.Tests.Tasks;

/// <summary>Counted words in the tasks' sentences, over the shipped texts in both languages.</summary>
[Collection(LocalizationCollection.Name)]
public sealed class TaskTextsTests
{
    /// <summary>
    /// Only a count of exactly 1 takes the singular; 0 goes with the plural.
    /// </summary>
    [Theory]
    [InlineData("en", 1, "Toilet")]
    [InlineData("en", 3, "Toilets")]
    [InlineData("en", 0, "Toilets")]
    [InlineData("de", 1, "Toilette")]
    [InlineData("de", 3, "Toiletten")]
    public void An_item_is_named_for_how_many_of_it_a_task_asks(string language, double count, string expected)
    {
        var texts = Texts.Service();
        texts.SetCurrentLanguageCode(language);

        Assert.Equal(expected, TaskTexts.ItemName("AreaPanel.Item.Bathroom.Toilet", count, false));
        // Tracking reads English whatever the player reads.
        Assert.Equal(count == 1 ? "Toilet" : "Toilets", TaskTexts.ItemName("AreaPanel.Item.Bathroom.Toilet", count, true));
    }

    [Fact]
    public void An_item_name_names_one_of_it()
    {
        // "Have 1 Chairs": a name that already means many reads wrong for one.
        var texts = Texts.Service();
        texts.SetCurrentLanguageCode("en");
        var keys = AreaInfoPanelConfig.Areas.SelectMany(static a => a.Items).Select(static i => i.NameLocaKey).Distinct();

        // Compares the two forms only. A blank plural would differ as well;
        // Every_item_a_task_can_count_has_a_plural covers that case.
        Assert.All(keys, key => Assert.NotEqual(texts.GetTranslation(TaskTexts.PluralKey(key)), texts.GetTranslation(key)));
    }

    [Fact]
    public void A_name_without_a_plural_keeps_its_own_name()
    {
        var texts = Texts.Service();
        texts.SetCurrentLanguageCode("en");

        // With no text under the plural key, ItemName falls back to the key's own text, even for a
        // count of 4.
        Assert.Equal("Reward", TaskTexts.ItemName("Tasks.Reward", 4, false));
    }

    [Theory]
    [InlineData("en", 1, null, "Upgrade the Lobby Phone by 1 level")]
    [InlineData("en", 3, null, "Upgrade the Lobby Phone by 3 levels")]
    [InlineData("en", 1, "Riverside Station", "Upgrade the Lobby Phone by 1 level in Riverside Station")]
    [InlineData("de", 1, null, "Verbessere Eingangshalle: Telefon um 1 Stufe")]
    [InlineData("de", 3, null, "Verbessere Eingangshalle: Telefon um 3 Stufen")]
    public void An_upgrade_by_one_level_says_level(string language, double levels, string? station, string expected)
    {
        var texts = Texts.Service();
        texts.SetCurrentLanguageCode(language);
        // Read after the language is set, because both names go into the sentence as given. A null
        // station leaves out the closing words about the place.
        var area = texts.GetTranslation("AreaPanel.Area.Lobby")!;
        var item = texts.GetTranslation("AreaPanel.Item.Lobby.Phone")!;

        Assert.Equal(expected, TaskTexts.UpgradeBy(area, item, levels, station, false));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void Every_item_a_task_can_count_has_a_plural(string language)
    {
        var texts = Texts.Service();
        texts.SetCurrentLanguageCode(language);
        // Joins the area panels' item names with the keys of the shipped task kinds; the two keys
        // filtered out are not required to have a plural.
        var keys = AreaInfoPanelConfig.Areas.SelectMany(static a => a.Items).Select(static i => i.NameLocaKey)
            .Concat(TaskConfig.Shipped.Select(static m => m.LocalizationKey))
            .Where(static k => k is not "Tasks.Item.Cash" and not "Tasks.Item.FireEmergency");

        Assert.All(keys, key => Assert.False(
            string.IsNullOrWhiteSpace(texts.GetTranslation(TaskTexts.PluralKey(key))), $"{language}: {key} has no plural"));
    }
}
