/*
 * Builds four still screens that show the interface kit's elements with literal sample values,
 * with no game model behind them. Each Show makes its elements through the Kit factories and adds
 * them to layers of the root it is given; the screens share no state and keep none in fields.
 * KitSheetView fills both the HUD and the panel layer, while the other three put a dimmer and then
 * one dialog into the panel layer. Where a look depends on input, such as hover, press or typed
 * text, the code calls the element's input interface directly before the element joins the root.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Pointer;

namespace Pyrelane.Playtest.Gallery.StationPages;

/// <summary>The city's HUD round the edges and a station's bottom sheet over it.</summary>
public sealed class KitSheetView : GalleryScreen
{
    public override void Show(InterfaceRoot root)
    {
        // The HUD elements are children of this area, so their anchors and margins count from its
        // edges and not from the root's.
        var hud = new SafeArea();
        root.Layer(UiLayer.Hud).Add(hud);
        var gems = Kit.Counter(IconName.Gem, "120");
        // The value is thrown away, so the line matters only for what reading the property does to
        // the gem counter; the cash counter is left without it.
        _ = gems.PlusButton;
        // Offsets run right and down, so elements anchored right or bottom need negative ones to
        // move inwards: the shop button takes minus the margin on both axes. The 200 and 190 start
        // the side columns below the top row.
        hud.Add(
            Kit.RoundButton(IconName.Gear).At(Anchors.TopLeft, Sizes.ScreenMargin, Sizes.ScreenMargin),
            Kit.Row(Kit.Counter(IconName.Cash, "48.2K", "+3.10K / min"), gems).At(Anchors.Top, 0, Sizes.ScreenMargin),
            Kit.Column(Kit.HudButton(IconName.Flame, "2/5", ButtonLook.Danger), Kit.HudButton(IconName.Chart, "Stats"))
                .At(Anchors.TopLeft, Sizes.ScreenMargin, 200),
            Kit.Column(Kit.Goal(IconName.Phone, "Buy a third phone", 0.66f), Kit.Goal(IconName.Helmet, "Hire a crew", 0.25f))
                .At(Anchors.TopRight, -Sizes.ScreenMargin, 190),
            Kit.Row(Kit.HudButton(IconName.City, "Cities"), Kit.HudButton(IconName.Helmet, "Captains"))
                .At(Anchors.BottomLeft, Sizes.ScreenMargin, -Sizes.ScreenMargin),
            Kit.HudButton(IconName.Shop, "Shop", ButtonLook.Accent).At(Anchors.BottomRight, -Sizes.ScreenMargin, -Sizes.ScreenMargin));

        // The figures are written by hand and must agree: the selected tile's 7/25 is the same
        // phone as "Level 7" on the card below, whose bar stands at 7 / 25 = 0.28.
        var tiles = Kit.SpreadRow(
            Kit.Tile(IconName.Phone, "7/25", selected: true), Kit.Tile(IconName.Phone, "5/25"), Kit.Tile(IconName.Screen, "3/25"),
            Kit.Tile(IconName.Plant, "1/25"), Kit.Tile(IconName.Gem, "Buy"));
        // No dimmer goes in first here, so the HUD stays in plain view round the sheet.
        root.Layer(UiLayer.Panels).Add(
            Kit.BottomSheet("Lobby",
                Kit.Card(
                    Kit.Portrait(IconName.Phone, "Level 7"),
                    Kit.Column(Kit.Heading("Phone"), Kit.Bar(0.28f, ButtonLook.Secondary), Kit.Stat("Call time", "4.2s", "-0.2s"),
                        Kit.Stat("Income", "36", "+6")).Grow(),
                    Kit.PriceButton("Upgrade", IconName.Cash, "2.40K")),
                tiles,
                Kit.Tabs("Upgrade", "Expand", "Staff", "Captain"))
            .Beside(Kit.Bar(0.42f, ButtonLook.Accent, "Level 2").Sized(420, 46)));
    }
}

/// <summary>Every button look in each of its states.</summary>
public sealed class KitButtonsView : GalleryScreen
{
    public override void Show(InterfaceRoot root)
    {
        (ButtonLook Look, string Label)[] looks =
        [
            (ButtonLook.Primary, "Upgrade"), (ButtonLook.Secondary, "Travel"), (ButtonLook.Danger, "Quit"),
            (ButtonLook.Accent, "Shop"), (ButtonLook.Plain, "Cancel"), (ButtonLook.Premium, "Gems"),
        ];
        // The four captions fill the first row of the four columns. Six looks with four states
        // each add 24 buttons below, which makes seven rows.
        var grid = Kit.Grid(4, [Kit.Caption("Normal"), Kit.Caption("Hover"), Kit.Caption("Pressed"), Kit.Caption("Disabled")]);
        foreach (var (look, label) in looks)
        {
            // The state number is also the column, so the cases in InState must keep the order of
            // the captions. Each cell gets a new button because InState changes the one it is
            // handed.
            for (var state = 0; state < 4; state++)
                grid.Add(InState(Kit.Button(label, look), state));
        }

        root.Layer(UiLayer.Panels).Add(Kit.Dimmer());
        root.Layer(UiLayer.Panels).Add(
            Kit.Dialog("Buttons",
                grid,
                Kit.Row(Kit.Button("Watch", ButtonLook.Secondary, IconName.Video).Grow(), Kit.PriceButton("Buy", IconName.Gem, "120", ButtonLook.Premium)),
                Kit.Row(Kit.RoundButton(IconName.Gear), Kit.RoundButton(IconName.Info), Kit.RoundButton(IconName.Back, ButtonLook.Secondary),
                    Kit.RoundButton(IconName.Check, ButtonLook.Primary), Kit.RoundButton(IconName.Close, ButtonLook.Danger)),
                Kit.Tabs("Upgrade", "Expand", "Staff")));
    }

    /// <summary>
    /// Changes the given button and returns the same one, so the call can sit inside Add. State 0,
    /// like any number without a case, leaves it as made.
    /// </summary>
    private static KitButton InState(KitButton button, int state)
    {
        switch (state)
        {
            case 1:
                ((IHoverable)button).HoverChanged(true);
                break;
            // No end of the press follows, so the button is still held when the page is drawn.
            case 2:
                ((IPressable)button).PressBegan(default);
                break;
            case 3:
                button.Interactable = false;
                break;
        }

        return button;
    }
}

/// <summary>Bars, badges, price tags, rings, stat lines and rich text.</summary>
public sealed class KitFiguresView : GalleryScreen
{
    public override void Show(InterfaceRoot root)
    {
        root.Layer(UiLayer.Panels).Add(Kit.Dimmer());
        // A bar's or ring's fill is a fraction up to 1, and its label is separate text that
        // nothing checks against it: 0.9 goes with "Fire 90%" only because both are typed that
        // way.
        root.Layer(UiLayer.Panels).Add(
            Kit.Dialog("Figures",
                Kit.CardColumn(
                    Kit.Bar(0.66f),
                    Kit.Bar(0.28f, ButtonLook.Secondary),
                    Kit.Bar(0.42f, ButtonLook.Accent, "Level 2"),
                    Kit.Bar(0.9f, ButtonLook.Danger, "Fire 90%")),
                Kit.Row(Kit.Badge("3"), Kit.Badge("New", ButtonLook.Primary), Kit.Badge("99+", ButtonLook.Secondary), Kit.Spacer(),
                    Kit.PriceTag(IconName.Cash, "2.40K", onLight: true), Kit.PriceTag(IconName.Gem, "120", onLight: true)),
                Kit.Row(Kit.Ring(0.25f), Kit.Ring(0.6f, ButtonLook.Secondary), Kit.Ring(1, ButtonLook.Accent), Kit.Spacer(),
                    Kit.Tile(IconName.Lock, "Locked"), Kit.Tile(IconName.Chest, "Chest", selected: true)),
                Kit.Section("Station stats", ButtonLook.Secondary,
                    Kit.CardColumn(Kit.Stat("Call time", "4.2s", "-0.2s"), Kit.Stat("Income", "36", "+6"), Kit.Stat("Crew", "3 / 4"))),
                Kit.Paragraph("Each call pays <color=#358F35>+36</color> cash. Skip the wait for "
                    + "<sprite=\"InLineSpriteSheet\" name=\"Gem\" tint=0> <nobr>5 gems</nobr>, or <u>watch a video</u>."
                    + "<br><size=90%>Prices rise with every level.</size>")));
    }
}

/// <summary>Switches, a slider and text fields, as the settings show them.</summary>
public sealed class KitInputsView : GalleryScreen
{
    public override void Show(InterfaceRoot root)
    {
        // Left untouched so that the prompt shows, next to the same field with text in it.
        var named = Kit.TextField("Name your station");
        // The entered text has 11 characters, so three steps left select "<7>" and leave "Station
        // " outside the selection. Its angle brackets are the signs that mark up the paragraph in
        // KitFiguresView.
        var typed = Kit.TextField("Name your station");
        ((IKeyboardTarget)typed).TextEntered("Station <7>");
        // The last three characters selected with Shift and the left arrow.
        for (var i = 0; i < 3; i++)
            ((IKeyboardTarget)typed).KeyPressed(InterfaceKey.SelectLeft);
        root.Layer(UiLayer.Panels).Add(Kit.Dimmer());
        // In the switch rows the heading grows and pushes the switch to the far end; in the volume
        // row the slider takes the spare width instead.
        root.Layer(UiLayer.Panels).Add(
            Kit.Dialog("Settings",
                Kit.Row(Kit.Heading("Music").Grow(), Kit.Toggle(on: true)),
                Kit.Row(Kit.Heading("Sound").Grow(), Kit.Toggle()),
                Kit.Row(Kit.Heading("Volume"), Kit.Slider(0.7f).Grow()),
                named,
                typed,
                Kit.Paragraph("Progress is saved on this device."),
                Kit.Row(Kit.Button("Cancel", ButtonLook.Plain).Grow(), Kit.Button("Save").Grow())));
    }
}
