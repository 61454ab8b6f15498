/*
 * Fills a savegame card from fixed metadata and searches its labels for the dates and age in each
 * language's format.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.CloudSave.Controllers;
using Pyrelane.Game.CloudSave.Views;
using Pyrelane.Game.Tests.Presentation;
using Pyrelane.Services.Integration.CloudSave.Metadata;

namespace Pyrelane.Game.Tests.CloudSave;

/// <summary>A conflict's savegame card writes its dates and age the way the chosen language writes them.</summary>
[Collection(LocalizationCollection.Name)]
public sealed class CloudSaveSavegameCardTests
{
    /// <summary>
    /// 4 December is used because its day and month could be swapped: both languages must put the
    /// day first, so 04 is the day and 12 the month.
    /// </summary>
    [Theory]
    [InlineData("en-US", "04/12/2030", "28/12/2030", "3d 4h")]
    [InlineData("de-DE", "04.12.2030", "28.12.2030", "3 T 4 Std.")]
    public void The_dates_and_the_age_follow_the_language(string system, string created, string modified, string age)
    {
        var card = new CloudSaveSavegameItemView(IconName.Cloud, "card");
        var savegame = new CloudSaveMetadataModel(new CloudSaveMetadataFactory());
        // 76 hours are 3 × 24 + 4, hence 3 days and 4 hours in the expected age.
        savegame.Update(new CloudSaveMetadata("a", 45, new DateTime(2030, 12, 4, 9, 0, 0, DateTimeKind.Utc),
            new DateTime(2030, 12, 28, 18, 0, 0, DateTimeKind.Utc), TimeSpan.FromHours(76).Ticks, "device", null), exists: true, cloudVersion: 2);

        CloudSaveConflictStatusController.Fill(card, savegame, isLonger: true, Texts.Service(system));

        var shown = card.DescendantsAndSelf().OfType<Label>().Select(l => l.Text).ToList();
        Assert.Contains(created, shown);
        Assert.Contains(modified, shown);
        Assert.Contains(age, shown);
        // Follows from isLonger being passed as true.
        Assert.True(card.ShowsBetter);
    }
}
