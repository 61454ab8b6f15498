/*
 * Builds the dialog with an intro, a fixed-height list and the claim button, with its texts bound
 * to localization terms in the constructor. The list starts empty:
 * SeasonPassRewardsAutoCollectPanelController adds and removes the rows through RewardItemParent
 * and listens to ClaimButton.
 */
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.SeasonPass.AutoCollect;

/// <summary>The season's end: every reward the player reached and left, row by row, and one button that claims them all.</summary>
public sealed class SeasonPassRewardsAutoCollectPanelView : PanelView
{
    public const float ListHeight = Sizes.CollectedListHeight;

    public SeasonPassRewardsAutoCollectPanelView()
    {
        var cover = Kit.Dimmer();
        var intro = Kit.Paragraph(string.Empty);
        Term(intro, "SeasonPassAutoCollectDescription");
        RewardItemParent = Kit.Column();
        RewardItemParent.Name = "Rewards";
        var list = Kit.List(RewardItemParent);
        list.Height = ListHeight;
        ClaimButton = Kit.Button(string.Empty, ButtonLook.Primary);
        ClaimButton.Name = "ClaimAll";
        Term(ClaimButton.Label!, "SeasonPassClaimAll");
        var dialog = Kit.Dialog(string.Empty, Kit.CardColumn(intro), list, ClaimButton);
        dialog.Name = "SeasonPassAutoCollect";
        Term(dialog.TitleLabel, "SeasonPassAutoCollectTitle");
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    /// <summary>
    /// The column inside the list, not the list itself, so rows added here are stacked in the order
    /// of adding.
    /// </summary>
    public Element RewardItemParent { get; }

    public KitButton ClaimButton { get; }
}
