/*
 * Tests pieces of the HUD without starting a game. Animations run on a shared TweenRunner that
 * moves when Run steps it, so a test can stop halfway through a count or a slide. Tests that need
 * places on screen build a HUD on an interface root; there root.Update(0) has to follow a change
 * or a tween step before bounds are read, because it does the layout. The last test measures
 * allocations instead of places.
 */
using System.Numerics;
using Pyrelane.Art.Kit;
using Pyrelane.Engine;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Presentation.Effects;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Text;

namespace Pyrelane.Game.Tests.Presentation.Hud;

/// <summary>The HUD's pieces without a game: reward icon counts, the cap, the cash figure and the income pop-up.</summary>
public sealed class HudPieceTests : IDisposable
{
    private readonly RecordingLogger _log = new();
    private readonly Disposer _owner;
    private readonly TweenRunner _tweens;
    /// <summary>
    /// Carries on across Run calls, so the tweens see one clock that does not jump back.
    /// </summary>
    private double _time;

    public HudPieceTests()
    {
        _owner = new Disposer(_log, DisposerType.Level);
        _tweens = new TweenRunner(_log);
    }

    public void Dispose() => _owner.Dispose();

    /// <summary>
    /// Advances in fixed steps of 0.05 s and rounds up: 0.05 gives one step, 0.06 gives two, and
    /// zero gives none.
    /// </summary>
    private void Run(float seconds)
    {
        for (var step = 0f; step < seconds; step += 0.05f)
        {
            _time += 0.05;
            _tweens.Update(new FrameTime(0.05f, 0.05f, _time, _time, 0));
        }
    }

    /// <summary>
    /// Fractions are cut off, not rounded: 2.9 gives 2. Negative amounts and NaN give no icons, and
    /// 3e9, above the integer limit of 2,147,483,647, stops at that limit.
    /// </summary>
    [Theory]
    [InlineData(2.9, 2)]
    [InlineData(0.99, 0)]
    [InlineData(-5, 0)]
    [InlineData(double.NaN, 0)]
    [InlineData(3e9, int.MaxValue)]
    [InlineData(double.PositiveInfinity, int.MaxValue)]
    public void A_reward_becomes_one_icon_per_whole_unit_and_amounts_past_the_integer_range_saturate(double amount, int icons) =>
        Assert.Equal(icons, CurrencyParticlesEffectModel.IconCount(amount));

    [Fact]
    public void A_burst_above_the_cap_is_cut_to_it_with_one_debug_line_and_a_negative_one_plays_nothing()
    {
        var bus = new FloatersParticlesTriggerBus(_owner);
        var model = new FloatersParticlesEffectModel(bus, _log, _owner);
        var played = new List<int>();
        using var _ = model.OnPlayParticles.Subscribe(dto => played.Add(dto.Amount));
        var config = new FloatersParticlesAnimationConfig { MaxParticlesAmount = 12 };

        foreach (var amount in new[] { int.MaxValue, 5, -3 })
            bus.PublishPlayParticle(new FloatersParticlesDto(config, Art.Icons.IconName.Gem, Vector3.Zero, Vector2.Zero, amount));

        // The negative burst still reaches the subscriber, with an amount of 0. Whoever listens
        // has to cope with an empty burst.
        Assert.Equal([12, 5, 0], played);
        // Only the first of the three amounts is above 12, so there is one line, and none where
        // debug lines are compiled out.
        Assert.Equal(
            Compiled.WithDebugLines ? new[] { "Tried to spawn more than 12 -> Cap to 12" } : [],
            _log.Lines.Where(l => l.Level == LogLevel.Debug).Select(l => l.Message));
        Assert.DoesNotContain(_log.Lines, l => l.Level >= LogLevel.Information);
    }

    [Fact]
    public void The_cash_figure_counts_up_to_a_payment_drops_at_once_after_a_purchase_and_a_new_payment_counts_from_where_it_stood()
    {
        var shown = new List<double>();
        using var figure = new CountingNumber(_tweens, shown.Add);
        // The first value is taken over at once, since there is nothing yet to count from.
        figure.Set(100);
        Assert.Equal(100, figure.Shown);

        figure.Set(1100);
        Run(CountingNumber.CountSeconds / 2);
        // Strictly between the two amounts, so the figure has neither jumped to the end nor stayed
        // at the start.
        Assert.InRange(figure.Shown, 100.5, 1099.5);
        var midway = figure.Shown;

        figure.Set(2000);
        Run(0.05f);
        // The lower limit is the value reached midway: a count that began again from 100 or jumped
        // back would fall below it.
        Assert.InRange(figure.Shown, midway, 2000);
        Run(CountingNumber.CountSeconds);
        Assert.Equal(2000, figure.Shown);
        // Has to be checked before the purchase below, which rightly makes the figure drop.
        Assert.True(shown.SequenceEqual(shown.Order()), "a payment never counts down");

        figure.Set(50);
        Assert.Equal(50, figure.Shown);
        // A full second more shows that no earlier count is still running and writing over the 50.
        Run(1);
        Assert.Equal(50, figure.Shown);
    }

    [Fact]
    public void A_count_writes_the_figure_only_when_its_three_digits_change_and_a_redraw_writes_it_again()
    {
        var shown = new List<double>();
        using var figure = new CountingNumber(_tweens, shown.Add);
        figure.Set(12_300_000);
        // A payment of 9 000 on 12.3M: every step of the count still reads 12.3M.
        figure.Set(12_309_000);
        Run(CountingNumber.CountSeconds * 2);
        // The exact value moves on to the target although the callback heard nothing after the
        // first write.
        Assert.Equal(12_309_000, figure.Shown);
        Assert.Equal([12_300_000], shown);

        // A payment that moves the digits writes each new reading once, ending on the target's.
        figure.Set(12_400_000);
        Run(CountingNumber.CountSeconds * 2);
        // Skip(1) drops the write of 12.3M from the first Set. Rounding to three digits gives what
        // a player would read, and no reading may turn up twice.
        var readings = shown.Skip(1).Select(static v => NumberFormatter.Round(v, 3)).ToArray();
        Assert.InRange(readings.Length, 1, 10);
        Assert.Equal(readings.Distinct(), readings);
        Assert.Equal(12_400_000, NumberFormatter.Round(shown[^1], 3));

        var before = shown.Count;
        // Writes once although the value is unchanged, for when the text has to be made anew.
        figure.Redraw();
        Assert.Equal(before + 1, shown.Count);
    }

    [Fact]
    public void The_income_pop_up_restarted_mid_slide_still_comes_to_rest_at_its_own_place_and_a_stopped_one_stays_put()
    {
        var popUp = new ResourcesHudDetailView();
        // Taken before the slide starts, because the slide works by moving Position.
        var home = popUp.Position;
        var first = popUp.ShowIncomeDetails(_tweens);
        Run(0.25f);
        Assert.True(popUp.Visible);
        Assert.True(popUp.Position.Y < home.Y);

        // Stopping here leaves the pop-up above its home. The second slide must aim for the true
        // home; taking the current position as home would make it creep upwards with each restart.
        first.Dispose();
        using var second = popUp.ShowIncomeDetails(_tweens);
        Run(1);
        Assert.Equal(home, popUp.Position);
        Assert.Equal(1, popUp.Alpha, 3);
        // About five seconds after the second start, the pop-up has hidden itself again.
        Run(4);
        Assert.False(popUp.Visible);
    }

    /// <summary>
    /// Returns a HUD that has been laid out once, so its bounds can be read straight away.
    /// </summary>
    private static (InterfaceRoot Root, HudView Hud) Hud(int width, int height)
    {
        var root = new InterfaceRoot(width, height);
        var hud = new HudView { Visible = true };
        hud.Construct(root);
        root.Update(0);
        return (root, hud);
    }

    /// <summary>
    /// Allows half a unit at the edges, so rectangles that merely touch do not count. With a's
    /// right edge at 100, a b starting at 99.6 is clear and one at 99.4 overlaps.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.Right - 0.5f && b.X < a.Right - 0.5f && a.Y < b.Bottom - 0.5f && b.Y < a.Bottom - 0.5f;

    [Fact]
    public void The_instant_cash_banner_never_stands_over_the_bubble_columns_buttons_on_its_way_in_or_at_rest()
    {
        var (root, hud) = Hud(1280, 800);
        var bubbles = Enumerable.Range(0, 8)
            .Select(i => new Engine.Interface.Elements.Box { Name = "Bubble" + i, Width = Art.Kit.Sizes.HudButton, Height = Art.Kit.Sizes.HudButton })
            .ToList();
        foreach (var bubble in bubbles)
            hud.BubbleGroup.Add(bubble);
        var banner = hud.InstantCashBannerView;
        banner.LabelText = "Free cash!";
        root.Update(0);

        banner.SlideIn(_tweens);
        var crossed = false;
        // Runs slightly past the animation time, so the resting place is covered as well as the
        // way in.
        for (var t = 0f; t <= InstantCashAdHudBannerView.AnimationTime + 0.1f; t += 0.05f)
        {
            Run(0.05f);
            root.Update(0);
            foreach (var bubble in bubbles)
            {
                crossed |= Overlap(banner.CanvasBounds, bubble.CanvasBounds);
                // The banner's bounds may cross a bubble as long as the bubble still wins the hit
                // test at its centre and so stays clickable.
                var hit = root.HitTest(bubble.CanvasBounds.Center);
                Assert.True(hit == bubble, $"{bubble.Name} is under {hit?.Name} at {t:0.00} s of the banner's slide");
            }
        }

        // Guards the test itself: if the banner took another way in, the hit tests above would
        // pass without proving anything.
        Assert.True(crossed, "the banner never passed the column, so this shows nothing");
        Assert.True(banner.CanvasBounds.X >= hud.BubbleGroup.CanvasBounds.Right, $"the banner rests at {banner.CanvasBounds}, the column ends at {hud.BubbleGroup.CanvasBounds.Right}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_income_pop_up_keeps_clear_of_a_row_across_the_top_and_of_the_bubbles(bool rowAcross)
    {
        var (root, hud) = Hud(900, 1400);
        hud.BubbleGroup.Add(new Engine.Interface.Elements.Box { Name = "Bubble", Width = Art.Kit.Sizes.HudButton, Height = Art.Kit.Sizes.HudButton });
        // A row of cards across the top under the bar, as the tasks' row stands in a tall window.
        var row = new Engine.Interface.Elements.Box { Name = "Row", Width = root.CanvasSize.X - (2 * Art.Kit.Sizes.ScreenMargin), Height = 300 }
            .At(Engine.Interface.Arrangement.Anchors.TopLeft, Art.Kit.Sizes.ScreenMargin, ResourcesHudView.DefaultHeight + Art.Kit.Sizes.Gap);
        if (rowAcross)
            hud.Frame.Add(row);
        root.Update(0);
        // Comes after the layout pass, since the row's bounds are not known before it. Without a
        // row, null is passed.
        hud.KeepBubblesBelow(rowAcross ? row : null);
        var popUp = hud.ResourcesHudDetailView;
        popUp.IncomeText = "+0 income";
        popUp.WagesText = "-0 wages";
        using var shown = popUp.ShowIncomeDetails(_tweens);
        // After one second the slide is over, and the pop-up is judged at its resting place.
        Run(1);
        root.Update(0);

        Assert.True(popUp.Visible);
        var place = popUp.CanvasBounds;
        Assert.False(Overlap(place, hud.BubbleGroup.CanvasBounds), $"the pop-up at {place} covers the bubbles at {hud.BubbleGroup.CanvasBounds}");
        if (rowAcross)
            Assert.False(Overlap(place, row.CanvasBounds), $"the pop-up at {place} covers the row at {row.CanvasBounds}");
    }

    [Fact]
    public void Fitting_the_bubble_column_and_the_offer_row_each_frame_makes_no_garbage_once_they_hold_still()
    {
        var (root, hud) = Hud(1280, 800);
        for (var i = 0; i < 3; i++)
            hud.OfferBubbleGroup.Add(new Engine.Interface.Elements.Box { Name = "Offer" + i, Width = Art.Kit.Sizes.HudButton, Height = Art.Kit.Sizes.HudButton });
        root.Update(0);
        hud.KeepBubblesBelow(null);

        // The layout and a first KeepBubblesBelow come before this reading, so one-time
        // allocations there are not counted. The counter covers the current thread, which keeps
        // tests on other threads out of the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
        {
            hud.FitBubbleColumn();
            hud.KeepBubblesBelow(null);
        }

        // Counting the shown offers through the children's list interface boxed its enumerator: 80 bytes a frame here.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
