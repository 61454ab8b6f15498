/*
 * Assembles the details dialog from a card, a description and the battle figures, over a dimming
 * cover. It holds no captain data: the parts are exposed for the controller to fill, and the panel
 * style is given the dialog, its close button and the cover.
 */
using Pyrelane.Art.Kit;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Captains.Panels;

/// <summary>One captain up close: its card, rarity and effect, and its battle figures.</summary>
public sealed class CaptainOverviewDetailsPanelView : PanelView
{
    public CaptainOverviewDetailsPanelView()
    {
        var cover = Kit.Dimmer();
        CardView = new CaptainCardView { Name = "DetailsCard" };
        DescriptionView = new CaptainCardRewardDescriptionView();
        BattleStatDescriptionView = new CaptainBattleStatDescriptionView();
        // The title starts empty and gets its text from the term set below.
        var dialog = Kit.Dialog(string.Empty, CenteredRow.Of(CardView), DescriptionView, BattleStatDescriptionView);
        dialog.Name = "CaptainDetails";
        Term(dialog.TitleLabel, "CaptainDetails.Title");
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    public CaptainCardView CardView { get; }

    public CaptainCardRewardDescriptionView DescriptionView { get; }

    public CaptainBattleStatDescriptionView BattleStatDescriptionView { get; }
}
