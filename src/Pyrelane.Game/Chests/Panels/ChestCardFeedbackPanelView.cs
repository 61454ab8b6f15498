/*
 * Builds the whole panel once in its constructor: a dimmer that takes the taps and, over it, a
 * centred column with counter, card, gained cards and hint. The controller fills the exposed parts
 * for each card and plays the reveal on the animation view. No progress through the opening is
 * kept here.
 */
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Engine.Text;
using Pyrelane.Game.Captains.Panels;
using Pyrelane.Game.Chests.Reveal;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Chests.Panels;

/// <summary>
/// The cards of an opening, one at a time: the counter, the card revealed in its glow with the cards gained, the
/// captain's effect and battle figures. Every tap lands on the cover behind, which skips or advances.
/// </summary>
public sealed class ChestCardFeedbackPanelView : PanelView
{
    public ChestCardFeedbackPanelView()
    {
        Layer = UiLayer.PanelsAboveTutorial;
        TapArea = Kit.StageDimmer();
        TapArea.Name = "CardFeedbackTap";
        CounterText = Kit.Text(string.Empty, TextLooks.Title with { Align = TextAlign.Center });
        CounterText.Name = "CardCounter";
        GainedText = Kit.Text(string.Empty, TextLooks.Title with { Align = TextAlign.Center });
        GainedText.Name = "CardsGained";
        Animation = new CardFeedbackAnimationView(new CaptainCardRewardDescriptionView(), new CaptainBattleStatDescriptionView());
        HintText = Kit.Text(string.Empty, TextLooks.HudLabel);
        var column = Kit.Column(CounterText, Animation, GainedText, HintText);
        column.Name = "CardFeedback";
        column.Layout = StackLayout.Column(Sizes.Gap, CrossAlign.Stretch);
        column.Width = Sizes.DialogWidth;
        column.Fit = Fit.Height;
        column.At(Anchors.Center);
        // Takes the column and everything in it out of hit testing, so a tap on the card falls
        // through to the cover. It runs after the column is composed, because parts added later
        // would not be reached.
        foreach (var part in column.DescendantsAndSelf())
            part.HitTest = HitTest.None;
        Term(HintText, "CardFeedback.TapToContinue");
        Add(TapArea, column);
        // The cover is handed to the panel style too; a tap on it reaches the controller as its
        // close button, which skips or advances before it finally closes.
        Style = new DefaultPanelView(this, column, TapArea, null);
    }

    public ReactiveButton TapArea { get; }

    public Label CounterText { get; }

    public CardFeedbackAnimationView Animation { get; }

    /// <summary>
    /// This and the similar properties below pass on the animation view's own elements, so the
    /// controller fills the same objects that the reveal works on.
    /// </summary>
    public CaptainCardView CardView => Animation.Card;

    public Box NewBadge => Animation.NewBadge;

    public Label NewBadgeText => Animation.NewBadgeText;

    public Label GainedText { get; }

    public CaptainCardRewardDescriptionView DescriptionView => Animation.DescriptionView;

    public CaptainBattleStatDescriptionView BattleStatDescriptionView => Animation.BattleStatDescriptionView;

    public Label HintText { get; }
}
