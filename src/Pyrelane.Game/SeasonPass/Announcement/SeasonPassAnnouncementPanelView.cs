/*
 * Builds the season announcement from kit elements: labels, a reward strip with two arrow buttons,
 * and Go, inside a dialog over a dimming cover. The constructor ties only the dialog title and the
 * Go label to localization terms; the season number, announcement text and dates start empty and
 * are left for the panel's user to fill. ShowRewards can be called again for a new showing, since
 * it swaps out the earlier tiles.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.SeasonPass.Announcement;

/// <summary>A new season: its number, title and dates, what its roads hold in a list with arrows, and Go.</summary>
public sealed class SeasonPassAnnouncementPanelView : PanelView
{
    public SeasonPassAnnouncementPanelView()
    {
        var cover = Kit.Dimmer();
        SeasonNumber = Kit.Heading(string.Empty).Named("SeasonNumber");
        SeasonAnnouncementText = Kit.Paragraph(string.Empty).Named("SeasonAnnouncementText");
        SeasonDates = Kit.Caption(string.Empty).Named("SeasonDates");
        RewardsScrollRect = Kit.Strip().Named("Rewards");
        RewardsBackwardButton = Kit.RoundButton(IconName.Back, ButtonLook.Secondary).Named("RewardsBackward");
        RewardsForwardButton = Kit.RoundButton(IconName.Back, ButtonLook.Secondary).Named("RewardsForward");
        // Both arrows use the Back icon; the negative x scale mirrors this one's content so that
        // it points the other way.
        RewardsForwardButton.Content.Scale = new System.Numerics.Vector2(-1, 1);
        GoButton = Kit.Button(string.Empty, ButtonLook.Primary).Named("Go");
        Term(GoButton.Label!, "SeasonPassGo");
        var dialog = Kit.Dialog(
            string.Empty,
            Kit.CardColumn(SeasonNumber, SeasonAnnouncementText, SeasonDates),
            Kit.ArrowStrip(RewardsScrollRect, RewardsBackwardButton, RewardsForwardButton),
            GoButton).Named("SeasonPassAnnouncement");
        Term(dialog.TitleLabel, "SeasonPass");
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    public Label SeasonNumber { get; }

    public Label SeasonAnnouncementText { get; }

    public Label SeasonDates { get; }

    public ScrollView RewardsScrollRect { get; }

    /// <summary>The parent of the reward tiles.</summary>
    public Element RewardsContainer => RewardsScrollRect.Content;

    public KitButton RewardsForwardButton { get; }

    public KitButton RewardsBackwardButton { get; }

    public KitButton GoButton { get; }

    public void ShowRewards(IEnumerable<(IconName Icon, string Amount)> rewards)
    {
        // The children are copied first because Remove changes the collection being walked.
        foreach (var child in RewardsContainer.Children.ToArray())
            RewardsContainer.Remove(child);
        foreach (var (icon, amount) in rewards)
            RewardsContainer.Add(Kit.Tile(icon, amount));
        // Without this, a new set of rewards would open at the place where the last one was
        // scrolled to.
        RewardsScrollRect.Offset = 0;
    }
}
