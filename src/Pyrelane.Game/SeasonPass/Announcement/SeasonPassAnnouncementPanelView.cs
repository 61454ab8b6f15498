using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.SeasonPass.Announcement;

/// <summary>A new season: its number and dates, what its roads hold, and Go.</summary>
public sealed class SeasonPassAnnouncementPanelView : PanelView
{
    public SeasonPassAnnouncementPanelView()
    {
        var cover = Kit.Dimmer();
        SeasonNumber = Kit.Heading(string.Empty);
        SeasonNumber.Name = "SeasonNumber";
        SeasonDates = Kit.Caption(string.Empty);
        SeasonDates.Name = "SeasonDates";
        RewardsContainer = Kit.Grid(4);
        RewardsContainer.Name = "Rewards";
        GoButton = Kit.Button(string.Empty, ButtonLook.Primary);
        GoButton.Name = "Go";
        Term(GoButton.Label!, "SeasonPassGo");
        var dialog = Kit.Dialog(string.Empty, Kit.CardColumn(SeasonNumber, SeasonDates), RewardsContainer, GoButton);
        dialog.Name = "SeasonPassAnnouncement";
        Term(dialog.TitleLabel, "SeasonPassAnnouncementPanelTitle");
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    public Label SeasonNumber { get; }

    public Label SeasonDates { get; }

    public Element RewardsContainer { get; }

    public KitButton GoButton { get; }

    public void ShowRewards(IEnumerable<(Art.Icons.IconName Icon, string Amount)> rewards)
    {
        foreach (var child in RewardsContainer.Children.ToArray())
            RewardsContainer.Remove(child);
        foreach (var (icon, amount) in rewards)
            RewardsContainer.Add(Kit.Tile(icon, amount));
    }
}
