/*
 * Builds one dialog that holds two forms of the same question, one with a gem reward and one
 * without. The constructor creates both titles and both contents up front, and the RewardVisible
 * setter then swaps them as pairs. RateUsPanelController picks the form, fills in the gem amount
 * and listens to the two buttons.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Views.Blocks;

namespace Pyrelane.Game.Presentation.Feedback;

/// <summary>The rate-us question: with gems for it, or plainly where no reward may be given.</summary>
public sealed class RateUsPanelView : PanelView
{
    private readonly Label _rewardHeader;
    private readonly Label _simpleHeader;
    private readonly Element _rewardContent;
    private readonly Element _simpleContent;

    public RateUsPanelView()
    {
        Layer = UiLayer.PanelsAboveTutorial;
        var cover = Kit.Dimmer();
        YesButton = Kit.Button(string.Empty, ButtonLook.Primary, IconName.Star).Grow();
        NoButton = Kit.Button(string.Empty, ButtonLook.Secondary).Grow();
        SuperCashText = Kit.Text(string.Empty, TextLooks.Heading);
        _rewardContent = Kit.CardColumn(
            Term(Kit.Paragraph(string.Empty), "RateUsRewardQuestion"),
            Kit.Row(Kit.Text(InLineSprite.Get(InlineSpriteTag.Gem, 0), TextLooks.Heading), SuperCashText));
        _simpleContent = Kit.CardColumn(Term(Kit.Paragraph(string.Empty), "RateUsQuestion"));
        var dialog = Kit.Dialog(string.Empty, _rewardContent, _simpleContent, Kit.Row(NoButton, YesButton));
        dialog.Name = "RateUsDialog";
        // The dialog's own title label serves the reward form, so the plain form needs a second
        // label of its own.
        _rewardHeader = Term(dialog.TitleLabel, "Congratulations");
        _simpleHeader = Term(new Label(string.Empty, TextLooks.Title) { Name = "Title", Grow = 1, Fit = Fit.Height }, "RateUs");
        // Both titles sit in the same header, which reads properly only while one of them is
        // hidden.
        dialog.Header.Insert(0, _simpleHeader);
        if (YesButton.Label is { } yes)
            Term(yes, "RateUsYes");
        if (NoButton.Label is { } no)
            Term(no, "RateUsNo");
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
        // Hides the plain title and content from the start, so the two forms don't show together
        // before the controller chooses.
        RewardVisible = true;
    }

    public KitButton YesButton { get; }

    public KitButton NoButton { get; }

    /// <summary>The gem reward's amount.</summary>
    public Label SuperCashText { get; }

    /// <summary>
    /// True shows the reward title and content and hides the plain pair; false does the reverse.
    /// </summary>
    public bool RewardVisible
    {
        set
        {
            _rewardContent.Visible = _rewardHeader.Visible = value;
            _simpleContent.Visible = _simpleHeader.Visible = !value;
        }
    }
}
