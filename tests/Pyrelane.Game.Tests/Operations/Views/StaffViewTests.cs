/*
 * Checks the visible side of staff: the pool that hands out their bodies and the bubble that shows
 * where a figure is heading. The pool tests spawn bodies for an owner and look at the variant they
 * get and at their state once that owner has ended. The bubble tests set intention, waiting and
 * interaction by hand, move a manual clock forward and read the view after each step. Time passes
 * only through Tick, so the flashing can be checked to a fraction of a second.
 */
using Pyrelane.Art.Figures;
using Pyrelane.Art.Icons;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Time;
using Pyrelane.Foundation.Time.Countdowns;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations.Views;
using Pyrelane.Game.Tests.FireStation.Views;

namespace Pyrelane.Game.Tests.Operations.Views;

public sealed class StaffViewTests
{
    [Fact]
    public void Bodies_take_the_variants_in_turn_and_a_missing_one_is_logged_and_stood_in_for_by_the_first()
    {
        using var rig = new ViewsRig();
        var all = new AlternatingStaffViewPool(rig.Tree.CreateObject("a"), StaffKind.Firefighter, [1, 2, 3], rig.Logger);
        // Three variants and four spawns: the fourth starts the turn over and gets variant 1
        // again.
        Assert.Equal([1, 2, 3, 1], Enumerable.Range(0, 4).Select(_ => all.Spawn(rig.Disposer).VariantId));
        Assert.Empty(rig.Logger.Errors);

        var gappy = new AlternatingStaffViewPool(rig.Tree.CreateObject("b"), StaffKind.Paramedic, [1, 3], rig.Logger);
        // The expected values are those of a turn over IDs 1 and 2, as many as there are variants.
        // The second spawn finds no 2, logs it and takes the first variant; the third is back at
        // 1, so ID 3 does not come up.
        Assert.Equal([1, 1, 1], Enumerable.Range(0, 3).Select(_ => gappy.Spawn(rig.Disposer).VariantId));
        Assert.Equal(["Couldn't find pool for Paramedic with ID 2."], rig.Logger.Errors);
    }

    [Fact]
    public void A_bubble_shown_a_new_room_again_and_again_makes_no_garbage()
    {
        var view = new IntentionIndicatorView();
        IconName[] icons = [IconName.IntentionGarage, IconName.IntentionWaiting];
        // Each icon is shown once before measuring, so one-time work for a first showing is not
        // counted.
        foreach (var icon in icons)
            view.IconSprite = icon;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            view.IconSprite = icons[i % 2];

        // Named by the enum's own text each time, every change boxed the icon and made its name anew.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The last pass has i = 99, and 99 % 2 picks the second icon.
        Assert.Equal(nameof(IconName.IntentionWaiting), view.ShownIcon);
    }

    [Fact]
    public void A_body_comes_back_reset_when_its_owner_ends_and_is_handed_out_again()
    {
        using var rig = new ViewsRig();
        var pool = new AlternatingStaffViewPool(rig.Tree.CreateObject("a"), StaffKind.Firefighter, [1], rig.Logger);
        // An owner apart from the rig's disposer, so that it can end in the middle of the test
        // while the pool lives on.
        var owner = new Foundation.Lifetimes.Disposer(rig.Logger, Foundation.Lifetimes.DisposerType.SubContext, "member");
        var body = pool.Spawn(owner);
        // Both flags are set away from their resting values, so the reset has something to undo.
        body.IsEquipped = true;
        body.IsSeated = true;

        owner.Dispose();

        Assert.False(body.Root.ActiveSelf);
        Assert.False(body.IsSeated);
        // Hair shown and helmet hidden is how the figure itself tells that the equipment came off
        // again.
        Assert.True(body.Figure.Hair.ActiveSelf);
        Assert.False(body.Figure.Helmet.ActiveSelf);
        // With a single variant the returned body is the one to reuse; a different instance would
        // mean that the pool builds a new body while one lies idle.
        Assert.Same(body, pool.Spawn(rig.Disposer));
    }

    [Fact]
    public void The_bubble_flashes_on_a_new_intention_and_repeats_until_the_member_starts_working()
    {
        var bubble = new Bubble();
        // The intention starts as Waiting, so this is a real change and sets off the flash.
        bubble.Intention.Value = AreaType.Garage;
        Assert.True(bubble.View.Visible);
        Assert.Equal(nameof(IconName.IntentionGarage), bubble.View.ShownIcon);
        Assert.False(bubble.View.BusyIconVisible);

        // After 1 second the flash is over, and within the next 10 seconds the bubble has come
        // back without a new intention.
        bubble.Time.Tick(1);
        Assert.False(bubble.View.Visible);
        bubble.Time.Tick(10);
        Assert.True(bubble.View.Visible);

        // Starting work hides the bubble at once. The 11 seconds that follow outlast both the 5
        // seconds of work and the pause before a repeat, so the bubble would be back by then if
        // the repeating had gone on.
        bubble.Interaction.StartFromNow(5);
        Assert.False(bubble.View.Visible);
        bubble.Time.Tick(11);
        Assert.False(bubble.View.Visible);
    }

    [Fact]
    public void A_member_that_joins_a_line_while_the_bubble_is_hidden_shows_it_busy_a_little_later_and_leaving_hides_it()
    {
        var bubble = new Bubble();
        Assert.False(bubble.View.Visible);

        bubble.Waiting.Value = true;
        // The two ticks bracket the delay: still hidden at 2.9 seconds after joining the line,
        // shown at 3.1.
        bubble.Time.Tick(2.9f);
        Assert.False(bubble.View.Visible);
        bubble.Time.Tick(0.2f);
        Assert.True(bubble.View.Visible);
        Assert.True(bubble.View.BusyIconVisible);
        Assert.Equal(nameof(IconName.IntentionWaiting), bubble.View.ShownIcon);

        bubble.Waiting.Value = false;
        Assert.False(bubble.View.Visible);
        // A long stretch after leaving the line shows that no repeat is left running from the
        // wait.
        bubble.Time.Tick(20);
        Assert.False(bubble.View.Visible);
    }

    [Fact]
    public void Joining_a_line_while_the_bubble_shows_keeps_its_rhythm()
    {
        var bubble = new Bubble();
        bubble.Intention.Value = AreaType.Kitchen;
        // The member joins the line half a second into the flash. The flash still ends on time,
        // hidden at 1.1 seconds after the intention, and the repeat is showing at 10.6 seconds,
        // now with the busy icon. A rhythm started anew by joining would shift both moments.
        bubble.Time.Tick(0.5f);

        bubble.Waiting.Value = true;
        bubble.Time.Tick(0.6f);
        Assert.False(bubble.View.Visible);
        bubble.Time.Tick(9.5f);
        Assert.True(bubble.View.Visible);
        Assert.True(bubble.View.BusyIconVisible);
    }

    /// <summary>One figure's bubble over hand-set intention, line and work, on hand-ticked game time.</summary>
    private sealed class Bubble
    {
        public Bubble()
        {
            // The interaction timer and the controller's own timers come from one factory on the
            // same clock, so a single Tick moves work and flashing together.
            var timers = new CountdownTimerFactory([Time]);
            var owner = new Foundation.Lifetimes.Disposer(new RecordingLogger(), Foundation.Lifetimes.DisposerType.SubContext, "member");
            Interaction = timers.Create(EngineTimeType.ScaledTime, owner);
            _ = new StaffIntentionIndicatorController(View, Intention, Waiting, Interaction, new StaffIntentionIndicatorConfig(), timers, owner);
        }

        /// <summary>
        /// The property initialisers run before the constructor's body, which is why the
        /// constructor can already use the clock, the view and the two hand-set values.
        /// </summary>
        public ManualScaledTime Time { get; } = new();

        public IntentionIndicatorView View { get; } = new();

        public ReactiveProperty<AreaType> Intention { get; } = new(AreaType.Waiting);

        public ReactiveProperty<bool> Waiting { get; } = new(false);

        public ICountdownTimer Interaction { get; }
    }
}
