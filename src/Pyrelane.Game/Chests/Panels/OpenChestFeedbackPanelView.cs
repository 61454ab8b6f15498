/*
 * Lays out the chest-opening panel in its constructor: a tappable dimmer and, over it, a centred
 * column with the chest's name, a frame around picture and contents, and a hint. Texts start
 * empty; the controller fills them and the frame's colours for each chest, while the opening
 * animation turns the picture and swaps its sprite.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Game.Captains.Panels;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Chests.Panels;

/// <summary>A chest opening before its cards: its name, the chest itself, how many cards and which are sure.</summary>
public sealed class OpenChestFeedbackPanelView : PanelView
{
    public OpenChestFeedbackPanelView()
    {
        Layer = UiLayer.PanelsAboveTutorial;
        TapArea = Kit.StageDimmer();
        TapArea.Name = "ChestOpeningTap";
        ChestNameText = Kit.Text(string.Empty, TextLooks.Title with { Align = Engine.Text.TextAlign.Center });
        ChestNameText.Name = "ChestName";
        // Only a starting picture: the opening animation replaces the sprite with the closed chest
        // of the right skin as soon as it plays.
        Chest = new Icon(Icons.Get(IconName.Chest)) { Name = "ChestPicture", Size = new(Sizes.LargeIcon * 2) };
        // Sized by its contents in both directions, so it follows the length of the texts; its
        // fill colour and gradient are set by the controller from the chest's settings.
        Frame = new Box { Name = "ChestFrame", CornerRadius = Sizes.CardRadius, OutlineWidth = Sizes.Outline, Padding = Insets.All(Sizes.Gap), Fit = Fit.Both };
        Frame.Layout = StackLayout.Column(Sizes.SmallGap, CrossAlign.Center);
        TotalAmountText = Kit.Text(string.Empty, TextLooks.Heading with { Align = Engine.Text.TextAlign.Center });
        RareText = Kit.Text(string.Empty, TextLooks.Figure);
        EpicText = Kit.Text(string.Empty, TextLooks.Figure);
        Frame.Add(Chest, TotalAmountText, Kit.Row(RareText, EpicText));
        HintText = Kit.Text(string.Empty, TextLooks.HudLabel);
        Term(HintText, "ChestOpening.TapToSkip");
        var column = Kit.Column(ChestNameText, CenteredRow.Of(Frame), CenteredRow.Of(HintText));
        column.Name = "ChestOpening";
        column.Layout = StackLayout.Column(Sizes.Gap, CrossAlign.Stretch);
        column.Width = Sizes.DialogWidth;
        column.Fit = Fit.Height;
        column.At(Anchors.Center);
        // Leaves the cover as the only part that takes taps, even where the chest and its frame
        // lie over it. The column must be complete by now, or later parts would be missed.
        foreach (var part in column.DescendantsAndSelf())
            part.HitTest = HitTest.None;
        Add(TapArea, column);
        // A tap on the cover arrives at the controller as its close button, which goes straight to
        // the cards.
        Style = new DefaultPanelView(this, column, TapArea, null);
    }

    public ReactiveButton TapArea { get; }

    public Label ChestNameText { get; }

    public Icon Chest { get; }

    public Box Frame { get; }

    public Label TotalAmountText { get; }

    /// <summary>The rare cards the chest is sure to hold; hidden when none.</summary>
    public Label RareText { get; }

    /// <summary>
    /// Filled from the same chest description as RareText, but for the epic rarity.
    /// </summary>
    public Label EpicText { get; }

    public Label HintText { get; }
}
