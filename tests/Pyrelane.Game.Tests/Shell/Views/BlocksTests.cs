/*
 * Checks the shell's building blocks without drawing anything: gradients are judged by the stops
 * they leave on their box, and switches by the position, colour and sprite of their parts.
 * Animated parts are added to an interface root, whose updates are the only passage of time, so a
 * test can stop halfway through a slide. Where a colour must come out unmixed, the gradient is set
 * to override before its stops are read.
 */
using System.Numerics;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Painting;
using Pyrelane.Game.Shell.Views.Blocks;
using SkiaSharp;

namespace Pyrelane.Game.Tests.Shell.Views;

public sealed class BlocksTests
{
    private static readonly SKColor _red = new(255, 0, 0);
    private static readonly SKColor _blue = new(0, 0, 255);

    /// <summary>
    /// The first two columns are what is set; the rest are the painted kind, its first and last
    /// colour, and the direction read back. Locally, vertical and horizontal swap over in the
    /// painted kind. A global diagonal is replaced by vertical, in the stored setting as well as in
    /// the paint.
    /// </summary>
    public static TheoryData<GradientMode, GradientDir, GradientKind, SKColor, SKColor, GradientDir> TwoColourCases => new()
    {
        // Globally the first colour is at the bottom (or left); the canvas's first stop is at the top (or left).
        { GradientMode.Global, GradientDir.Vertical, GradientKind.Vertical, _blue, _red, GradientDir.Vertical },
        { GradientMode.Global, GradientDir.Horizontal, GradientKind.Horizontal, _red, _blue, GradientDir.Horizontal },
        { GradientMode.Global, GradientDir.DiagonalLeftToRight, GradientKind.Vertical, _blue, _red, GradientDir.Vertical },
        { GradientMode.Local, GradientDir.Vertical, GradientKind.Horizontal, _red, _blue, GradientDir.Vertical },
        { GradientMode.Local, GradientDir.Horizontal, GradientKind.Vertical, _blue, _red, GradientDir.Horizontal },
        { GradientMode.Local, GradientDir.DiagonalLeftToRight, GradientKind.DiagonalUp, _red, _blue, GradientDir.DiagonalLeftToRight },
        { GradientMode.Local, GradientDir.DiagonalRightToLeft, GradientKind.DiagonalDown, _red, _blue, GradientDir.DiagonalRightToLeft },
    };

    [Theory]
    [MemberData(nameof(TwoColourCases))]
    public void A_two_colour_gradient_shades_its_box_the_way_it_is_set_and_a_global_one_has_no_diagonals(
        GradientMode mode, GradientDir dir, GradientKind kind, SKColor first, SKColor last, GradientDir storedDir)
    {
        var box = new Box();

        // An initialiser assigns in the order written, so the mode and direction arrive after the
        // colours, and the box's gradient must follow those later changes too.
        var gradient = new UiGradient(box) { Vertex1 = _red, Vertex2 = _blue, GradientMode = mode, GradientDir = dir };

        Assert.Equal(kind, box.Gradient!.Kind);
        Assert.Equal(GradientBlend.Multiply, box.Gradient.Blend);
        Assert.Equal([first, last], box.Gradient.Stops.Select(s => s.Color));
        Assert.Equal(storedDir, gradient.GradientDir);
    }

    [Fact]
    public void A_section_sets_its_title_bar_colours_top_and_bottom_and_takes_entries_in_order()
    {
        var section = new PanelSectionView("Captains") { TitleBarTopColor = _blue, TitleBarBottomColor = _red };
        var (first, second) = (new Element { Name = "first" }, new Element { Name = "second" });

        section.AddToContent(first);
        section.AddToContent(second);
        // The call names no section, so the element has to lead to its own container. Moving the
        // first entry turns first, second into second, first.
        PanelSectionView.MoveContentToEnd(first);
        section.ShowDescription = true;

        Assert.Equal([_blue, _red], section.TitleBar.Gradient!.Stops.Select(s => s.Color));
        Assert.Equal(["second", "first"], section.Entries.Select(e => e.Name));
        Assert.True(section.DescriptionContainer.Visible);
    }

    [Fact]
    public void A_multi_stop_gradient_keeps_its_settings_in_range_and_a_start_and_end_colour_is_opaque()
    {
        // Zoom is held between 0.1 and 10 and offset between -1 and 1; values outside are pulled
        // to the nearer limit, not refused.
        var plus = new UiGradientPlus(new Box()) { Zoom = 0, Offset = 3 };
        Assert.Equal((0.1f, 1f), (plus.Zoom, plus.Offset));
        plus.Zoom = 20;
        plus.Offset = -4;
        Assert.Equal((10f, -1f), (plus.Zoom, plus.Offset));

        // The alphas 128 and 10 are dropped, and both ends evaluate to 255.
        plus.SetStartEndColor(_red.WithAlpha(128), _blue.WithAlpha(10));

        Assert.Equal(255, plus.EffectGradient.Evaluate(0).Alpha);
        Assert.Equal(255, plus.EffectGradient.Evaluate(1).Alpha);
    }

    [Fact]
    public void A_key_between_the_ends_becomes_a_stop_where_it_lies_and_keys_closer_than_two_units_make_one()
    {
        var green = new SKColor(0, 255, 0);
        var box = new Box { Size = new Vector2(100, 40) };
        var root = new InterfaceRoot();
        root.Layer(UiLayer.Panels).Add(box);
        root.Update(0);
        var plus = new UiGradientPlus(box) { BlendMode = UiGradientPlus.Blend.Override };

        // The box is 100 units wide, so the key at 0.4 lies at 40. The search returns only that
        // one, leaving out the keys at the two ends.
        plus.EffectGradient = new ColorGradient([new(_red, 0), new(green, 0.4f), new(_blue, 1)], [new(1, 0), new(1, 1)]);
        var stops = box.Gradient!.Stops;
        Assert.Equal([40f], plus.FindStops(0, 100));
        Assert.Equal(new GradientStop(0.4f, green), stops.Single(s => s.Color == green));
        Assert.Equal(new GradientStop(0, _red), stops[0]);

        // Keys at 0.4 and 0.41 lie at 40 and 41, one unit apart, so they merge into a single stop.
        plus.EffectGradient = new ColorGradient([new(_red, 0), new(green, 0.4f), new(green, 0.41f), new(_blue, 1)], [new(1, 0), new(1, 1)]);
        Assert.Single(plus.FindStops(0, 100));

        // The canvas counts its stops from the top while the gradient runs from the bottom, so the
        // last key's colour comes first.
        plus.GradientType = UiGradientPlus.Type.Vertical;
        Assert.Equal(_blue, box.Gradient.Stops[0].Color);
        Assert.Equal(_red, box.Gradient.Stops[^1].Color);
    }

    /// <summary>
    /// Worked on the two colours below: multiplying gives green 60 * 128 / 255 = 30; adding gives
    /// 60 + 128 = 188, and red 128 + 255 stops at 255; overriding takes the second colour whole.
    /// </summary>
    [Theory]
    [InlineData(UiGradientPlus.Blend.Multiply, 128, 30, 255)]
    [InlineData(UiGradientPlus.Blend.Add, 255, 188, 255)]
    [InlineData(UiGradientPlus.Blend.Override, 255, 128, 255)]
    public void Blending_multiplies_adds_saturating_or_overrides(UiGradientPlus.Blend blend, int red, int green, int alpha)
    {
        var plus = new UiGradientPlus(Art.Kit.Kit.Paragraph("x"))
        {
            BlendMode = blend,
        };

        var mixed = plus.BlendColor(new SKColor(128, 60, 0, 255), new SKColor(255, 128, 0, 255));
        Assert.Equal((red, green, alpha), (mixed.Red, mixed.Green, mixed.Alpha));
    }

    [Fact]
    public void A_switch_that_starts_on_shows_the_mirrored_handle_at_once_then_slides_back_and_forth()
    {
        var root = new InterfaceRoot();
        var toggle = SwitchToggle.Create(on: true);
        root.Layer(UiLayer.Panels).Add(toggle);
        root.Update(0);
        // An update of zero seconds is enough, so the starting state is placed directly and not
        // slid into.
        Assert.Equal(new Vector2(35, 0), toggle.ToggleHandle.Position);

        toggle.Button.Click();
        Assert.False(toggle.IsOn.Value);
        root.Update(SwitchToggle.K_anchorPosTweenDuration / 2);
        // The range leaves out both resting places, 35 and -35, so the handle must really be on
        // its way.
        Assert.InRange(toggle.ToggleHandle.Position.X, -34, 34);
        var halfway = toggle.ToggleBackground.Color;
        root.Update(SwitchToggle.K_anchorPosTweenDuration / 2);
        Assert.Equal(new Vector2(-35, 0), toggle.ToggleHandle.Position);
        Assert.NotEqual(halfway, toggle.ToggleBackground.Color);
        // The colour has a duration of its own, so it gets that much more time before the settled
        // off colour is taken for the comparison below.
        root.Update(SwitchToggle.K_colorTweenDuration);
        var off = toggle.ToggleBackground.Color;

        // Setting the value from code must move the handle and colour just as a click does.
        toggle.IsOn.Value = true;
        root.Update(1);
        Assert.Equal(new Vector2(35, 0), toggle.ToggleHandle.Position);
        Assert.NotEqual(off, toggle.ToggleBackground.Color);
    }

    [Fact]
    public void A_toggle_shows_its_state_sprite_only_once_the_knob_arrives_and_dulls_its_knob_while_not_usable()
    {
        var root = new InterfaceRoot();
        var toggle = ToggleComponent.Create();
        root.Layer(UiLayer.Panels).Add(toggle);
        root.Update(0);
        Assert.Null(toggle.KnobIcon.Sprite);

        toggle.IsOn = true;
        // Half a slide is not enough for the sprite; the full duration added next takes the knob
        // past its end, where the sprite appears.
        root.Update(toggle.SlideDuration / 2);
        Assert.Null(toggle.KnobIcon.Sprite);
        root.Update(toggle.SlideDuration);
        Assert.Same(toggle.OnSprite, toggle.KnobIcon.Sprite);

        // No update follows, so the knob's colour must change at once with the setting.
        toggle.SwitchButton.Interactable = false;
        Assert.Equal(toggle.NonInteractableButtonColor, toggle.Knob.Color);
        toggle.SwitchButton.Interactable = true;
        Assert.Equal(toggle.InteractableButtonColor, toggle.Knob.Color);
    }

    /// <summary>
    /// With no offset the radial edge is pure blue. An offset of 0.5 leaves the edge halfway along
    /// the colours, so red and blue are both 128. A diamond is painted as a radial gradient too,
    /// but reaches only halfway at the edge without any offset.
    /// </summary>
    [Theory]
    [InlineData(UiGradientPlus.Type.Radial, 0f, 0, 255)]
    [InlineData(UiGradientPlus.Type.Radial, 0.5f, 128, 128)]
    [InlineData(UiGradientPlus.Type.Diamond, 0f, 128, 128)]
    public void A_round_gradient_runs_from_the_middle_to_the_edge_shifted_by_its_offset(
        UiGradientPlus.Type type, float offset, int redAtEdge, int blueAtEdge)
    {
        var box = new Box();
        // Overriding keeps the box's own colour out of the stops, so they can be compared with the
        // plain red and blue.
        var plus = new UiGradientPlus(box) { GradientType = type, Offset = offset, BlendMode = UiGradientPlus.Blend.Override };

        plus.SetStartEndColor(_red, _blue);

        var stops = box.Gradient!.Stops;
        Assert.Equal(GradientKind.Radial, box.Gradient.Kind);
        Assert.Equal(0, stops[0].At);
        Assert.Equal(_red, stops[0].Color);
        Assert.Equal(1, stops[^1].At);
        Assert.Equal((redAtEdge, blueAtEdge), ((int)stops[^1].Color.Red, (int)stops[^1].Color.Blue));
    }
}
