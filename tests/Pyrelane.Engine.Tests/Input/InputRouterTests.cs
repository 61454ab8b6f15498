/*
 * Feeds the input router pointer, wheel, key and text events and checks which of them end in the
 * interface and which pass on to the world or the game. The tests build a Scene, whose constructor
 * wires an interface root, a router, a panel with one button and a recording world, then lays the
 * tree out so that positions can be read. Outcomes are read from click counts, element state or
 * the recorded world events. Elements added later are laid out again before their bounds are used,
 * and timed behaviour is driven by calling Root.Update with a chosen number of seconds.
 */
using System.Numerics;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Input;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;

namespace Pyrelane.Engine.Tests.Input;

public sealed class InputRouterTests
{
    /// <summary>A window whose pixels are canvas units, with one kit button on a panel and a world behind.</summary>
    private sealed class Scene
    {
        /// <summary>
        /// Property initialisers run before the constructor body, so World already exists when the
        /// router is given it, and tests inspect the same recorder the router calls.
        /// </summary>
        public Scene()
        {
            Root = new InterfaceRoot();
            Router = new InputRouter(Root) { World = World };
            // With a top-left anchor and a zero pivot, Position is the panel's corner, so the
            // panel covers 100 to 700 on both axes: (650, 650) is still on it and (900, 900) is
            // not.
            Panel = new Box { Anchors = Anchors.TopLeft, Pivot = Vector2.Zero, Position = new(100, 100), Size = new(600, 600) };
            Button = Kit.Button("Upgrade").At(Anchors.TopLeft, 50, 50);
            Panel.Add(Button);
            Root.Layer(UiLayer.Panels).Add(Panel);
            // Clicks and refused clicks are counted apart, so a test can tell a press that did
            // nothing from one the disabled button reported.
            Button.OnButtonClicked.Subscribe(_ => Clicks++);
            Button.OnButtonClickedNonInteractable.Subscribe(_ => RefusedClicks++);
            // Passes no time but runs the layout, which OnButton needs for the button's bounds.
            Root.Update(0);
        }

        public InterfaceRoot Root { get; }

        public InputRouter Router { get; }

        public RecordingWorld World { get; } = new();

        public Box Panel { get; }

        public KitButton Button { get; }

        public int Clicks { get; private set; }

        public int RefusedClicks { get; private set; }

        /// <summary>
        /// Read afresh at each use, so it follows the button if a later layout moves it.
        /// </summary>
        public Vector2 OnButton => Button.CanvasBounds.Center;

        /// <summary>
        /// Presses and releases pointer 0 with no move and no update in between; without releaseAt
        /// both happen at the same point. As no frame passes, a click counted afterwards came from
        /// the router calls themselves.
        /// </summary>
        public void Tap(Vector2 at, Vector2? releaseAt = null)
        {
            Router.PointerDown(0, at);
            Router.PointerUp(0, releaseAt ?? at);
        }
    }

    private sealed class CountingSounds : IInterfaceSounds
    {
        public int Clicks { get; private set; }

        public void PlayClick() => Clicks++;
    }

    /// <summary>
    /// Writes each call down as a short text with the pointer's id or the wheel steps, so one list
    /// comparison checks the kind, order and number of events together. Positions are not recorded.
    /// </summary>
    private sealed class RecordingWorld : IWorldPointerTarget
    {
        public List<string> Events { get; } = [];

        public void PointerDown(WorldPointer pointer) => Events.Add($"down {pointer.Id}");

        public void PointerMoved(WorldPointer pointer) => Events.Add($"move {pointer.Id}");

        public void PointerUp(WorldPointer pointer) => Events.Add($"up {pointer.Id}");

        public void Wheel(Vector2 pixels, float steps) => Events.Add($"wheel {steps}");
    }

    [Fact]
    public void A_press_released_on_the_button_clicks_it_and_the_world_hears_nothing()
    {
        var scene = new Scene();
        scene.Tap(scene.OnButton);

        Assert.Equal(1, scene.Clicks);
        // The recorder is attached to the router, so an empty list means the interface kept both
        // the press and the release to itself.
        Assert.Empty(scene.World.Events);
    }

    [Fact]
    public void A_kit_button_clicks_through_the_interface_sounds_only_when_it_is_really_clicked()
    {
        var scene = new Scene();
        // Tapped before the counter is attached: this click counts in scene.Clicks but not in
        // sounds.Clicks, which is part of why the totals below are 3 and 1.
        scene.Tap(scene.OnButton);
        var sounds = new CountingSounds();
        scene.Root.Sounds = sounds;

        scene.Tap(scene.OnButton);
        // Neither this tap, released off the button, nor the next one, made while the button is
        // disabled, counts as a click, so both must stay silent.
        scene.Tap(scene.OnButton, releaseAt: new Vector2(650, 650));
        scene.Button.Interactable = false;
        scene.Tap(scene.OnButton);
        scene.Button.Interactable = true;
        // Turning the sound off leaves the click itself working: the last tap raises scene.Clicks
        // to 3 while sounds.Clicks stays at 1.
        scene.Button.PlaysClickSound = false;
        scene.Tap(scene.OnButton);

        Assert.Equal(1, sounds.Clicks);
        Assert.Equal(3, scene.Clicks);
    }

    [Fact]
    public void A_press_released_off_the_button_or_moved_past_the_drag_threshold_is_no_click()
    {
        var scene = new Scene();
        // The release point is off the button but still on the panel, so the press ends inside the
        // interface and yet clicks nothing.
        scene.Tap(scene.OnButton, releaseAt: new Vector2(650, 650));

        scene.Router.PointerDown(0, scene.OnButton);
        // A drift of 3 units is small enough to keep the press, so the button still shows Pressed
        // and the release clicks. The single click counted below is this one.
        scene.Router.PointerMove(0, scene.OnButton + new Vector2(0, 3));
        Assert.Equal(ButtonState.Pressed, scene.Button.State);
        scene.Router.PointerUp(0, scene.OnButton + new Vector2(0, 3));

        Assert.Equal(1, scene.Clicks);
        Assert.Equal(ButtonState.Normal, scene.Button.State);
    }

    [Fact]
    public void A_covered_button_gets_no_click_and_neither_does_the_world()
    {
        var scene = new Scene();
        // The Tutorial layer lies above Panels and a plain stretched box takes input, so the press
        // stops at the box and reaches neither the button under it nor the world.
        scene.Root.Layer(UiLayer.Tutorial).Add(new Box { Anchors = Anchors.Stretch });
        scene.Tap(scene.OnButton);

        Assert.Equal(0, scene.Clicks);
        Assert.Empty(scene.World.Events);
    }

    [Fact]
    public void A_hidden_button_gets_no_click_and_one_hidden_while_held_is_let_go()
    {
        var scene = new Scene();
        scene.Panel.Visible = false;
        scene.Tap(scene.OnButton);
        Assert.Equal(0, scene.Clicks);
        // Nothing else in the interface lies at that point, so with the panel hidden both halves
        // of the tap fall through to the world.
        Assert.Equal(["down 0", "up 0"], scene.World.Events);

        scene.Panel.Visible = true;
        // Brings the bounds up to date after the panel is shown, before OnButton is read again.
        scene.Root.Layout();
        scene.Router.PointerDown(0, scene.OnButton);
        // Hidden and shown again between press and release, the button is back under the pointer
        // when it goes up. Still no click follows, so hiding has to drop the press for good, not
        // just suspend it while the button is away.
        scene.Button.Visible = false;
        scene.Button.Visible = true;
        scene.Router.PointerUp(0, scene.OnButton);
        Assert.Equal(0, scene.Clicks);
        Assert.Equal(ButtonState.Normal, scene.Button.State);
    }

    [Fact]
    public void A_disabled_button_reports_the_click_on_its_own_stream()
    {
        var scene = new Scene();
        scene.Button.Interactable = false;
        scene.Tap(scene.OnButton);

        // One tap adds to the refused count alone, so a listener for real clicks need not check
        // Interactable itself.
        Assert.Equal((0, 1), (scene.Clicks, scene.RefusedClicks));
        Assert.True(scene.Button.Grey);
    }

    [Fact]
    public void A_held_button_signals_every_frame_until_released()
    {
        var scene = new Scene();
        var held = 0;
        scene.Button.WhileButtonPressed.Subscribe(_ => held++);
        scene.Router.PointerDown(0, scene.OnButton);
        // The signal comes from Root.Update and not from pointer events: three updates with the
        // pointer held still give 3, and the update after the release adds none.
        for (var frame = 0; frame < 3; frame++)
            scene.Root.Update(0.016f);
        scene.Router.PointerUp(0, scene.OnButton);
        scene.Root.Update(0.016f);

        Assert.Equal(3, held);
    }

    [Fact]
    public void Pointers_and_wheel_steps_the_interface_leaves_alone_go_to_the_world()
    {
        var scene = new Scene();
        // (900, 900) lies beyond the panel's far edge at 700, so the press goes to the world, and
        // its move and release follow under the same id.
        scene.Router.PointerDown(1, new(900, 900));
        scene.Router.PointerMove(1, new(950, 900));
        scene.Router.PointerUp(1, new(950, 900));
        scene.Router.Wheel(new(900, 900), 2);
        // This step falls on the panel, which keeps it, so the expected list ends at the wheel
        // step before.
        scene.Router.Wheel(new(300, 300), 1);

        Assert.Equal(["down 1", "move 1", "up 1", "wheel 2"], scene.World.Events);
    }

    [Fact]
    public void Dragging_a_button_inside_a_list_scrolls_the_list_instead_of_clicking()
    {
        var scene = new Scene();
        var clicks = 0;
        // ToArray fixes the twelve buttons; the one subscribed to below is then the same object
        // the list holds.
        var entries = Enumerable.Range(0, 12).Select(i => Kit.Button($"Entry {i}")).ToArray();
        entries[0].OnButtonClicked.Subscribe(_ => clicks++);
        var list = Kit.List(entries).At(Anchors.TopLeft, 800, 100);
        // At 400 high the list is shorter than its twelve entries, which leaves room to scroll by
        // 150 and one wheel step more.
        list.Size = new(300, 400);
        scene.Root.Layer(UiLayer.Panels).Add(list);
        scene.Root.Layout();
        var start = entries[0].CanvasBounds.Center;

        scene.Router.PointerDown(0, start);
        // Moves count from where the press began: 60 and then 150 units up leave the offset at
        // 150, not at their sum of 210. Once the list has taken the drag over, the release no
        // longer clicks the button the press started on.
        scene.Router.PointerMove(0, start - new Vector2(0, 60));
        scene.Router.PointerMove(0, start - new Vector2(0, 150));
        scene.Router.PointerUp(0, start - new Vector2(0, 150));

        Assert.Equal(0, clicks);
        Assert.Equal(150, list.Offset, 0.01f);

        // A negative step scrolls further down the list, so the offset grows by WheelStep from the
        // 150 the drag left.
        scene.Router.Wheel(list.CanvasBounds.Center, -1);
        // Thirty updates of 0.016 s give the scroll about half a second to arrive before the
        // offset is read.
        for (var frame = 0; frame < 30; frame++)
            scene.Root.Update(0.016f);
        Assert.Equal(150 + list.WheelStep, list.Offset, 0.01f);
    }

    [Fact]
    public void A_button_that_claims_drags_keeps_its_press_inside_a_list()
    {
        var scene = new Scene();
        var held = Kit.Button("Hold");
        held.ClaimsDrags = true;
        var clicks = 0;
        held.OnButtonClicked.Subscribe(_ => clicks++);
        var list = Kit.List(held).At(Anchors.TopLeft, 800, 100);
        list.Size = new(300, 400);
        scene.Root.Layer(UiLayer.Panels).Add(list);
        scene.Root.Layout();
        var start = held.CanvasBounds.Center;

        scene.Router.PointerDown(0, start);
        // The move is 50 units long (40 across, 30 down). The claim keeps the press with the
        // button all the same, so the release clicks and the list stays at offset 0.
        scene.Router.PointerMove(0, start + new Vector2(40, 30));
        scene.Router.PointerUp(0, start + new Vector2(40, 30));

        Assert.Equal((1, 0f), (clicks, list.Offset));
    }

    [Fact]
    public void A_text_field_takes_typed_text_as_written_while_focused()
    {
        var scene = new Scene();
        var field = Kit.TextField("Name").At(Anchors.TopLeft, 100, 800);
        field.Width = 600;
        scene.Root.Layer(UiLayer.Panels).Add(field);
        scene.Root.Layout();
        // No field has focus yet, so this text has to vanish; if it were kept, it would turn up in
        // the submitted text below.
        scene.Router.TextInput("ignored");

        scene.Tap(field.CanvasBounds.Center);
        Assert.True(scene.Router.WantsTextInput);
        // Mixes a formatting tag with a control character. The bell is dropped, the tag stays as
        // typed, and the backspace then takes the 7, leaving the trailing space in place.
        scene.Router.TextInput("<b>Crew\u0007 7");
        scene.Router.Key(InterfaceKey.Backspace);
        string? submitted = null;
        field.Submitted.Subscribe(text => submitted = text);
        scene.Router.Key(InterfaceKey.Enter);

        Assert.Equal("<b>Crew ", submitted);
        // Finding the tag in the shown plain text means the label did not read it as formatting.
        Assert.Equal("<b>Crew ", field.Shown.PlainText);

        // An empty spot below the field: a press there takes the focus away, and with it the wish
        // for text input.
        scene.Tap(new(950, 1500));
        Assert.False(scene.Router.WantsTextInput);
    }

    /// <summary>
    /// The caret stands just after the text's last glyph; Control with A selects the whole text, which the next
    /// character typed replaces and a backspace clears, and without a focused field the keys go on to the game.
    /// </summary>
    [Fact]
    public void A_text_field_s_caret_follows_its_text_and_control_a_selects_it_all()
    {
        var scene = new Scene();
        var field = Kit.TextField("Name").At(Anchors.TopLeft, 100, 800);
        field.Width = 600;
        scene.Root.Layer(UiLayer.Panels).Add(field);
        scene.Root.Layout();
        // Collects the letter keys the router passes on, to tell them from those the field uses
        // up.
        var letters = new List<LetterKeyPress>();
        scene.Router.LetterKeyPressed.Subscribe(letters.Add);
        var selectAll = new LetterKeyPress('a', KeyModifiers.LeftControl);

        scene.Tap(field.CanvasBounds.Center);
        scene.Router.TextInput("Crew 7");
        // The caret and the glyphs get their new places in a layout, so one is run between typing
        // and measuring.
        scene.Root.Layout();
        var run = field.Shown.TextLayout.Runs[^1];
        // A run's X is relative to the label that shows it, so the label's canvas X is added
        // before comparing with the caret, which may stand up to 4 units past the last glyph.
        var textEnd = field.Shown.CanvasBounds.X + run.X + run.Width;
        Assert.InRange(field.Caret.CanvasBounds.X - textEnd, 0, 4);

        scene.Router.LetterKey(selectAll);
        Assert.True(field.IsAllSelected);
        scene.Router.TextInput("Blue");
        Assert.Equal("Blue", field.Text.Value);
        scene.Router.LetterKey(selectAll);
        scene.Router.Key(InterfaceKey.Backspace);
        Assert.Equal(string.Empty, field.Text.Value);
        // The focused field used both presses of Control with A, so neither was published.
        Assert.Empty(letters);

        scene.Tap(new(950, 1500));
        scene.Router.LetterKey(selectAll);
        Assert.Equal([selectAll], letters);
    }

    /// <summary>
    /// Left, Right, Home and End move the caret, and typing and a backspace act there; with Shift they select from where
    /// the caret was, and what is typed then replaces the selection. A surrogate pair is passed over as one character.
    /// </summary>
    [Fact]
    public void A_text_field_s_caret_moves_with_the_arrows_home_and_end_and_shift_selects()
    {
        var scene = new Scene();
        var field = Kit.TextField("Name").At(Anchors.TopLeft, 100, 800);
        field.Width = 600;
        scene.Root.Layer(UiLayer.Panels).Add(field);
        scene.Root.Layout();
        scene.Tap(field.CanvasBounds.Center);
        scene.Router.TextInput("Crew 7");
        scene.Root.Layout();
        var endX = field.Caret.CanvasBounds.X;

        // Two steps back from index 6 put the caret at 4, between Crew and the space. The s typed
        // there makes Crews 7 and moves the caret to 5.
        scene.Router.Key(InterfaceKey.Left);
        scene.Router.Key(InterfaceKey.Left);
        scene.Root.Layout();
        var betweenX = field.Caret.CanvasBounds.X;
        scene.Router.TextInput("s");
        Assert.Equal(("Crews 7", 5), (field.Text.Value, field.CaretIndex));
        scene.Router.Key(InterfaceKey.Home);
        scene.Root.Layout();
        Assert.InRange(field.Caret.CanvasBounds.X - field.Shown.CanvasBounds.X, 0, 4);
        // betweenX was measured before the s was typed. It has to lie at least 20 units from
        // either end, so a caret that stuck to the start or the end would fail here.
        Assert.InRange(betweenX, field.Shown.CanvasBounds.X + 20, endX - 20);

        // From Home, two extending steps select indices 0 to 2, the letters Cr. Typing B replaces
        // them, leaves the caret at 1 and hides the selection.
        scene.Router.Key(InterfaceKey.SelectRight);
        scene.Router.Key(InterfaceKey.SelectRight);
        Assert.Equal("Cr", field.SelectedText);
        Assert.True(field.Selection.Visible);
        scene.Router.TextInput("B");
        Assert.Equal(("Bews 7", 1, false), (field.Text.Value, field.CaretIndex, field.Selection.Visible));
        // The selection keeps its fixed end at index 1: extending to the end gives ews 7, and
        // extending to the start then swings to the other side and gives B, not the whole text.
        scene.Router.Key(InterfaceKey.SelectEnd);
        Assert.Equal("ews 7", field.SelectedText);
        scene.Router.Key(InterfaceKey.SelectHome);
        Assert.Equal("B", field.SelectedText);
        // Without Shift the arrow drops the selection and leaves the caret at 1, so the next
        // SelectEnd starts there and the backspace removes ews 7.
        scene.Router.Key(InterfaceKey.Right);
        Assert.Equal((1, ""), (field.CaretIndex, field.SelectedText));
        scene.Router.Key(InterfaceKey.SelectEnd);
        scene.Router.Key(InterfaceKey.Backspace);
        Assert.Equal("B", field.Text.Value);

        // This character takes two UTF-16 units. Left has to pass both, back to index 1, so that
        // the a lands in front of it; a step of one unit would split the pair. One backspace at
        // the end has to remove both units, which leaves Ba.
        scene.Router.TextInput("\U0001F692");
        scene.Router.Key(InterfaceKey.Left);
        scene.Router.TextInput("a");
        scene.Router.Key(InterfaceKey.End);
        scene.Router.Key(InterfaceKey.Backspace);
        Assert.Equal("Ba", field.Text.Value);
    }

    [Fact]
    public void The_back_key_is_published()
    {
        var scene = new Scene();
        var backs = 0;
        scene.Router.BackPressed.Subscribe(_ => backs++);
        scene.Router.Back();
        Assert.Equal(1, backs);
    }

    /// <summary>
    /// A button whose action changes lets the press at the change and the presses of the next moment pass, and takes
    /// presses again once the moment is over; naming the same action again, or the first action, holds nothing.
    /// </summary>
    [Fact]
    public void A_button_whose_action_changes_takes_no_press_for_a_moment()
    {
        var scene = new Scene();
        scene.Button.Action = "start";
        scene.Tap(scene.OnButton);
        Assert.Equal(1, scene.Clicks);

        scene.Button.Action = "start";
        scene.Tap(scene.OnButton);
        Assert.Equal(2, scene.Clicks);

        scene.Router.PointerDown(0, scene.OnButton);
        // The action changes while the button is down, so a click on release would carry out
        // something other than what was pressed. The press is dropped and Clicks stays at 2.
        scene.Button.Action = "open 30";
        scene.Router.PointerUp(0, scene.OnButton);
        // The hold runs on the seconds handed to Update. After half of HoldSeconds a tap is still
        // ignored; after the second half the hold is over, so the tap in between did not lengthen
        // it.
        scene.Root.Update(ReactiveButton.HoldSeconds / 2);
        scene.Tap(scene.OnButton);
        Assert.Equal(2, scene.Clicks);
        Assert.True(scene.Button.IsHeld);

        scene.Root.Update(ReactiveButton.HoldSeconds / 2);
        scene.Tap(scene.OnButton);
        Assert.Equal(3, scene.Clicks);
        Assert.False(scene.Button.IsHeld);
    }

    /// <summary>A panel that opens by itself holds all its buttons; a press begun during the hold does not click when released after it.</summary>
    [Fact]
    public void Holding_a_panel_holds_every_button_on_it()
    {
        var scene = new Scene();
        ReactiveButton.HoldWithin(scene.Panel);
        scene.Router.PointerDown(0, scene.OnButton);
        // Twice the hold length puts the release well after the hold, so it is the moment of the
        // press that decides; the fresh tap below clicks again.
        scene.Root.Update(ReactiveButton.HoldSeconds * 2);
        scene.Router.PointerUp(0, scene.OnButton);
        Assert.Equal(0, scene.Clicks);

        scene.Tap(scene.OnButton);
        Assert.Equal(1, scene.Clicks);
    }
}
