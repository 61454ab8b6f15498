/*
 * Exercises the ready-made controls of the kit inside a real interface root: tabs, dialog, switch
 * and buttons. Each test adds a control to a layer and lays it out, and then reads its bounds,
 * look or text layout. Clicks go through an InputRouter, as they would from a player, and
 * InterfaceChecks serves as the judge of whether the texts fit.
 */
using System.Numerics;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Input;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;

namespace Pyrelane.Engine.Tests.Interface;

public sealed class KitTests
{
    [Fact]
    public void Clicking_a_tab_chooses_it_and_restyles_the_row()
    {
        var root = new InterfaceRoot();
        var router = new InputRouter(root);
        var tabs = Kit.Tabs("Upgrade", "Expand", "Staff").At(Anchors.Top, 0, 100);
        tabs.Width = 900;
        root.Layer(UiLayer.Panels).Add(tabs);
        root.Layout();

        // Bounds exist only after the layout above, and the press goes to the middle of the third
        // tab, index 2.
        var staff = tabs.Tabs[2].CanvasBounds.Center;
        router.PointerDown(0, staff);
        router.PointerUp(0, staff);

        Assert.Equal(2, tabs.Selected.Value);
        // The chosen tab takes the Secondary look and the others are Plain, so the choice has to
        // restyle the whole row and not just the tab pressed.
        Assert.Equal([ButtonLook.Plain, ButtonLook.Plain, ButtonLook.Secondary], tabs.Tabs.Select(t => t.Look));
    }

    [Fact]
    public void A_dialog_sizes_to_its_content_within_the_panel_column_and_its_cross_can_be_clicked()
    {
        // This window's pixels are not canvas units: 1440 pixels of height stand for 1920 units,
        // 0.75 pixels to a unit. That is why the cross's centre goes through ToPixels before the
        // router gets it.
        var root = new InterfaceRoot(2560, 1440);
        var router = new InputRouter(root);
        var dialog = Kit.Dialog("Quit", Kit.Paragraph("Leave the city for now?"), Kit.Button("Quit", ButtonLook.Danger));
        var closed = 0;
        dialog.CloseButton.OnButtonClicked.Subscribe(_ => closed++);
        root.Layer(UiLayer.Panels).Add(dialog);
        root.Layout();

        Assert.Equal(Sizes.DialogWidth, dialog.ActualSize.X);
        // A range, since the height comes from the measured title, paragraph and button; the width
        // is fixed by the kit.
        Assert.InRange(dialog.ActualSize.Y, 300, 700);
        Assert.Empty(InterfaceChecks.Problems(root));

        var cross = root.ToPixels(dialog.CloseButton.CanvasBounds.Center);
        router.PointerDown(0, cross);
        router.PointerUp(0, cross);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_switch_slides_from_the_other_end_and_colours_its_track_when_the_knob_arrives()
    {
        var root = new InterfaceRoot();
        var toggle = Kit.Toggle();
        root.Layer(UiLayer.Panels).Add(toggle);
        // Settles the switch in its off position, so the knob's starting X can be measured before
        // it slides.
        root.Update(0);
        var off = toggle.Knob.CanvasBounds.X;

        toggle.IsOn = true;
        // Halfway through, the knob has left its end but the track keeps its off colour, as that
        // changes on arrival.
        root.Update(toggle.SlideDuration / 2);
        Assert.InRange(toggle.Knob.CanvasBounds.X, off + 1, off + 100);
        Assert.Equal(Colors.Track, toggle.Track.Color);

        // With the half already passed this goes beyond the slide's end; the knob has to stop at
        // the track's inner right edge and not overshoot.
        root.Update(toggle.SlideDuration);
        Assert.Equal(Swatch.Green.Face, toggle.Track.Color);
        Assert.Equal(toggle.CanvasBounds.Right - toggle.Padding.Right, toggle.Knob.CanvasBounds.Right, 0.01f);
    }

    [Fact]
    public void A_button_label_shrinks_before_it_spills_out_of_a_narrow_button()
    {
        var root = new InterfaceRoot();
        var button = Kit.Button("Upgrade everything").Sized(260, Sizes.ButtonHeight);
        root.Layer(UiLayer.Panels).Add(button);
        root.Layout();

        var label = button.Label!;
        // The font size used is below the style's nominal one, which shows that the label gave way
        // while the button kept its 260 units.
        Assert.True(label.TextLayout.FontSize < TextLooks.Button.Size);
        Assert.True(label.CanvasBounds.X >= button.CanvasBounds.X && label.CanvasBounds.Right <= button.CanvasBounds.Right);
        Assert.Equal(new Vector2(260, Sizes.ButtonHeight), button.ActualSize);
    }

    [Theory]
    [InlineData("running")]
    [InlineData("awaiting")]
    public void The_longest_countdown_under_a_day_stays_inside_its_square_hud_button_in_either_style(string look)
    {
        // The event bubble's countdown restyles the button's label by the event's state; German writes it long.
        var root = new InterfaceRoot();
        var button = Kit.HudButton(IconName.CityTropical, "23 Std. 59 Min.");
        // The awaiting case is reached through the discard, so another look added to the data
        // needs an arm of its own here.
        button.Label!.Style = look switch
        {
            "running" => TextLooks.HudTimeRunning,
            _ => TextLooks.HudTimeAwaiting,
        };
        root.Layer(UiLayer.Panels).Add(button);
        root.Layout();

        // A countdown too wide for the button would be listed here as an overflow.
        Assert.Empty(InterfaceChecks.Problems(root));
    }
}
