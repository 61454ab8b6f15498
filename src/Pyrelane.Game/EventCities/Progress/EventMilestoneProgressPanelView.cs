/*
 * Lays out the milestone sheet over a dimming cover: the upgrade count, a fill bar, a scrolling
 * list, a footer card and the button to the event. The constructor builds the whole tree once;
 * afterwards only the setters change the count and the bar. No rows are made here:
 * MilestoneItemParent is the scroll view's own content, so whatever is added to it scrolls.
 */
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.EventCities.Progress;

/// <summary>Every milestone of the event city from the first down, the player's upgrades so far and the way back to play.</summary>
public sealed class EventMilestoneProgressPanelView : PanelView
{
    public EventMilestoneProgressPanelView()
    {
        var cover = Kit.Dimmer();
        ProgressText = Kit.Text(string.Empty, TextLooks.DarkPrice);
        ProgressText.Name = "Upgrades";
        var progressLabel = Kit.Text(string.Empty, TextLooks.Muted);
        FillBar = Kit.Bar(0);
        FillBar.Name = "ToFirst";
        ScrollRect = Kit.List();
        ScrollRect.Height = Sizes.TrackListHeight;
        MilestoneItemParent = ScrollRect.Content;
        FooterTextObject = Kit.CardColumn(Kit.Paragraph(string.Empty));
        FooterTextObject.Name = "Footer";
        GoToEventButton = Kit.Button(string.Empty, ButtonLook.Primary);
        GoToEventButton.Name = "GoToEvent";
        var sheet = Kit.BottomSheet(string.Empty, Kit.Row(progressLabel, ProgressText), FillBar, ScrollRect, FooterTextObject, GoToEventButton);
        sheet.Name = "EventMilestones";
        // The labels are built empty and take their wording here by key. ProgressText has no key
        // because the Progress setter writes it.
        Term(sheet.TitleLabel, "EventMilestonesTitle");
        Term(progressLabel, "EventUpgradesSoFar");
        // The cast relies on the paragraph being the card's first child; another kind of element
        // placed before it would make this throw.
        Term((Label)FooterTextObject.Children[0], "EventMilestonesFooter");
        Term(GoToEventButton.Label!, "EventGoToEventButton");
        Add(cover, sheet);
        Style = new SlideFromBottomPanelView(this, sheet, sheet.CloseButton, cover);
    }

    public Label ProgressText { get; }

    public Bar FillBar { get; }

    public ScrollView ScrollRect { get; }

    public Element MilestoneItemParent { get; }

    public Element FooterTextObject { get; }

    public KitButton GoToEventButton { get; }

    public int Progress
    {
        set => ProgressText.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The share of the way to the first milestone.</summary>
    public float FillPercentage
    {
        set => FillBar.Progress = value;
    }
}
