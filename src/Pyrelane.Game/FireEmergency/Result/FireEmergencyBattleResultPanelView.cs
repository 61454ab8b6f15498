/*
 * Builds the result dialog once, in the constructor, and exposes its labels, icon, groups and
 * buttons through get-only properties. The texts start empty, so whoever shows the panel fills
 * them in and reacts to the buttons; no click handling is attached here. IsSuccess picks which of
 * the two button rows is seen, HasNotices shows or hides the warning, and AddDetailItem appends
 * rows under the details header.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.FireEmergency.Result;

/// <summary>
/// A battle's end: the chief glad or downcast, what was won or what would help, and the ways on: continue or open
/// the chest now after a victory, retry after a defeat, back after every result.
/// </summary>
public sealed class FireEmergencyBattleResultPanelView : PanelView
{
    public FireEmergencyBattleResultPanelView()
    {
        var cover = Kit.Dimmer();
        CharacterImage = Kit.Icon(IconName.Chief, Sizes.LargeIcon);
        CharacterImage.Name = "Chief";
        DescriptionText = Kit.Paragraph(string.Empty);
        DescriptionText.Name = "Description";
        DetailsHeaderText = Kit.Caption(string.Empty);
        DetailsHeaderText.Name = "DetailsHeader";
        DetailItems = Kit.Column();
        DetailItems.Name = "Details";
        // The header and the rows share one card, so hiding DetailsGroup hides both together.
        DetailsGroup = Kit.CardColumn(DetailsHeaderText, DetailItems);
        WarningText = Kit.Paragraph(string.Empty);
        WarningText.Name = "Warning";
        ContinueButton = Kit.Button(string.Empty);
        ContinueButton.Name = "ResultContinue";
        OpenNowButton = Kit.Button(string.Empty, ButtonLook.Premium);
        OpenNowButton.Name = "ResultOpenNow";
        SuccessButtonGroup = Kit.Row(ContinueButton, OpenNowButton);
        BackButton = Kit.Button(string.Empty, ButtonLook.Secondary);
        BackButton.Name = "ResultBack";
        RetryButton = Kit.Button(string.Empty);
        RetryButton.Name = "ResultRetry";
        FailButtonGroup = Kit.Row(BackButton, RetryButton);
        var dialog = Kit.Dialog(string.Empty, CharacterImage, Kit.CardColumn(DescriptionText), DetailsGroup, WarningText, SuccessButtonGroup, FailButtonGroup);
        dialog.Name = "BattleResultDialog";
        // The title label and the close button belong to the dialog, so they can be read only once
        // it is built; the title starts empty and is set through HeaderText.
        HeaderText = dialog.TitleLabel;
        CloseButton = dialog.CloseButton;
        Add(cover, dialog);
        // The style takes the finished dialog, its close button and the cover, so it comes after
        // all three exist.
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    public Label HeaderText { get; }

    public KitButton CloseButton { get; }

    public Icon CharacterImage { get; }

    public Label DescriptionText { get; }

    public Element DetailsGroup { get; }

    public Label DetailsHeaderText { get; }

    public Element DetailItems { get; }

    public Label WarningText { get; }

    public Element SuccessButtonGroup { get; }

    public Element FailButtonGroup { get; }

    public KitButton ContinueButton { get; }

    public KitButton OpenNowButton { get; }

    public KitButton BackButton { get; }

    public KitButton RetryButton { get; }

    /// <summary>Where a lesson points at the way on.</summary>
    public Element TutorialAnchorContinue => ContinueButton;

    /// <summary>
    /// Exactly one row shows after each call: true gives Continue and Open now, false gives Back
    /// and Retry. Back sits in the second row, so a victory hides it too.
    /// </summary>
    public void IsSuccess(bool value)
    {
        SuccessButtonGroup.Visible = value;
        FailButtonGroup.Visible = !value;
    }

    public void HasNotices(bool value) => WarningText.Visible = value;

    /// <summary>Adds a line of what was won or what would help.</summary>
    public Element AddDetailItem(IconName icon, string name)
    {
        var label = Kit.Paragraph(name);
        label.Name = "DetailName";
        var item = Kit.Row(Kit.Icon(icon, Sizes.SmallIcon), label);
        item.Name = "DetailItem";
        // Rows keep the order of the calls, and adding the same name twice gives two rows.
        DetailItems.Add(item);
        return item;
    }
}
