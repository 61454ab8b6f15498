using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Game.Captains.Panels;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Chests.Panels;

/// <summary>The cards of an opening, one at a time: the counter, the card, the captain's effect and battle figures.</summary>
public sealed class ChestCardFeedbackPanelView : PanelView
{
    public ChestCardFeedbackPanelView()
    {
        Layer = UiLayer.PanelsAboveTutorial;
        TapArea = Kit.Dimmer();
        TapArea.Name = "CardFeedbackTap";
        CounterText = Kit.Text(string.Empty, TextLooks.Title with { Align = Engine.Text.TextAlign.Center });
        CounterText.Name = "CardCounter";
        CardView = new CaptainCardView { Name = "RewardCard", HitTest = HitTest.None };
        NewBadge = Kit.Badge(string.Empty, ButtonLook.Danger);
        NewBadge.Name = "NewCardBadge";
        NewBadgeText = NewBadge.Children.OfType<Label>().First();
        GainedText = Kit.Text(string.Empty, TextLooks.Title with { Align = Engine.Text.TextAlign.Center });
        GainedText.Name = "CardsGained";
        DescriptionView = new CaptainCardRewardDescriptionView();
        BattleStatDescriptionView = new CaptainBattleStatDescriptionView();
        HintText = Kit.Text(string.Empty, TextLooks.HudLabel);
        var column = Kit.Column(CounterText, CenteredRow.Of(NewBadge), CenteredRow.Of(CardView), GainedText, DescriptionView, BattleStatDescriptionView, HintText);
        column.Name = "CardFeedback";
        column.Layout = StackLayout.Column(Sizes.Gap, CrossAlign.Stretch);
        column.Width = Sizes.DialogWidth;
        column.Fit = Fit.Height;
        column.At(Anchors.Center);
        // Every tap goes to the cover behind the card, which advances the presentation.
        foreach (var part in column.DescendantsAndSelf())
            part.HitTest = HitTest.None;
        Term(HintText, "CardFeedback.TapToContinue");
        Add(TapArea, column);
        Style = new DefaultPanelView(this, column, TapArea, null);
    }

    public ReactiveButton TapArea { get; }


    public Label CounterText { get; }

    public CaptainCardView CardView { get; }

    public Box NewBadge { get; }

    public Label NewBadgeText { get; }

    public Label GainedText { get; }

    public CaptainCardRewardDescriptionView DescriptionView { get; }

    public CaptainBattleStatDescriptionView BattleStatDescriptionView { get; }

    public Label HintText { get; }
}
