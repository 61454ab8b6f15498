/*
 * Builds the panel's whole element tree in the constructor: a dimmed cover, then a dialog with the
 * card, description, progress bar and button. Texts that depend on the captain start empty, and
 * the controller fills them through the exposed properties before opening the panel. Only the
 * title is tied to a term here.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Game.Captains.Panels;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Captains.ChoiceCards;

/// <summary>The captain chosen for choice cards, its cards towards the next level, and the button that applies them.</summary>
public sealed class CaptainChoiceCardApplyPanelView : PanelView
{
    public CaptainChoiceCardApplyPanelView()
    {
        var cover = Kit.Dimmer();
        // The card is for display only here, so it is left out of hit testing.
        CaptainCard = new CaptainCardView { Name = "ApplyCard", HitTest = HitTest.None };
        CaptainDescription = new CaptainCardRewardDescriptionView();
        Progress = Kit.Bar(0, ButtonLook.Primary, string.Empty);
        Progress.Name = "ApplyProgress";
        ApplyButton = Kit.Button(string.Empty, ButtonLook.Primary, IconName.CardsNeutral);
        ApplyButton.Name = "ChoiceCardApply";
        var dialog = Kit.Dialog(string.Empty, CenteredRow.Of(CaptainCard), CaptainDescription, Progress, CenteredRow.Of(ApplyButton));
        dialog.Name = "ChoiceCardApply";
        Term(dialog.TitleLabel, "ChoiceCards.ApplyTitle");
        Add(cover, dialog);
        // The style receives the dialog, its close button and the cover, so these must exist
        // before it is made.
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    public CaptainCardView CaptainCard { get; }

    public CaptainCardRewardDescriptionView CaptainDescription { get; }

    public Bar Progress { get; }

    public KitButton ApplyButton { get; }
}
