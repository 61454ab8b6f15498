/*
 * Builds the dialog once in the constructor: a dimmer, then a dialog holding a paragraph, an empty
 * column and the claim button. Only the column and the button are exposed, because
 * EventRewardsPanelController adds pooled rows to the one at each opening and subscribes to the
 * other.
 */
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.EventCities.Ending;

/// <summary>What an ended event left to collect: the badge, then the rewards; only the claim button closes it.</summary>
public sealed class EventRewardsPanelView : PanelView
{
    public EventRewardsPanelView()
    {
        var cover = Kit.Dimmer();
        var intro = Kit.Paragraph(string.Empty);
        RewardItemParent = Kit.Column();
        RewardItemParent.Name = "Rewards";
        ClaimButton = Kit.Button(string.Empty, ButtonLook.Primary);
        ClaimButton.Name = "ClaimEventRewards";
        var dialog = Kit.Dialog(string.Empty, Kit.CardColumn(intro), RewardItemParent, ClaimButton);
        dialog.Name = "EventRewards";
        // The controller overrides HandleCloseButton with an empty body, so a visible close button
        // would do nothing.
        dialog.CloseButton.Visible = false;
        Term(dialog.TitleLabel, "EventRewardsTitle");
        Term(intro, "EventRewardsDescription");
        Term(ClaimButton.Label!, "EventClaimButton");
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, null, null);
    }

    public KitButton ClaimButton { get; }

    public Element RewardItemParent { get; }
}
