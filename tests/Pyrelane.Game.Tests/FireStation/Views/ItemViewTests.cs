/*
 * Tests what an item shows in the scene as its level and selection change. Table pairs a FakeItem
 * with a real view from the kitchen, and UpgradeableItemController.Factory joins the two, after
 * which changing the fake item is enough to drive the view. Levels swap the visible copy of a
 * look, selection swaps its materials for blinking ones, and a smoke effect marks the swap. The
 * last test runs the blinking animator alone on a manual clock.
 */
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Views.Blinking;
using Pyrelane.Game.FireStation.Views.Upgrades;
using Pyrelane.Game.Presentation.Effects;

namespace Pyrelane.Game.Tests.FireStation.Views;

public sealed class ItemViewTests
{
    /// <summary>
    /// Starts at level 0, where the placeholder stands in and no look is recorded. Buying has to
    /// clear both the placeholder and the preview object, or they would overlap the first look.
    /// </summary>
    [Fact]
    public void An_item_not_bought_shows_its_placeholder_and_buying_it_shows_its_first_look_in_place_of_both()
    {
        using var rig = new ViewsRig();
        var (item, view) = Table(rig);
        new UpgradeableItemController.Factory(rig.Progression, rig.Blinking, [], rig.Logger).Create(item, rig.View, rig.Disposer);

        Assert.False(view.Visible);
        Assert.True(view.Layout.Placeholder!.ActiveInHierarchy);
        Assert.True(view.VisualProgressionView.Value.IsNotPresent);

        item.LevelUp();

        Assert.True(view.Visible);
        Assert.False(view.Layout.Placeholder.ActiveInHierarchy);
        Assert.Equal("Look 1", Copy(view).Name);
        Assert.Null(view.Layout.View.Find(VisualProgressionController.PreviewName));
        Assert.Empty(rig.Logger.Errors);
    }

    /// <summary>
    /// The jump from 2 to 9 gives one swap and one puff, not one per level. There are three looks,
    /// so level 9 stays on Look 3.
    /// </summary>
    [Fact]
    public void Each_level_replaces_the_copy_under_a_puff_of_smoke_and_levels_past_the_looks_keep_the_last()
    {
        using var rig = new ViewsRig();
        var (item, view) = Table(rig);
        item.SetLevel(2);
        var smoke = new RecordingSmoke();
        new UpgradeableItemController.Factory(rig.Progression, rig.Blinking, [smoke], rig.Logger).Create(item, rig.View, rig.Disposer);
        var second = Copy(view);
        // Showing the look for a level already owned when the controller is made is setup, not an
        // upgrade, so it must raise no smoke.
        Assert.Empty(smoke.Puffs);

        item.SetLevel(9);

        Assert.True(second.IsDestroyed);
        Assert.Equal("Look 3", Copy(view).Name);
        var look = view.VisualProgressionView.Value.Single();
        // The puff must cover the new look, so its place and size are the measurements of the view
        // after the swap.
        Assert.Equal([(look.Center, look.Size)], smoke.Puffs);
        // Counts the look copies left under the view, so an old copy that was hidden but kept
        // would fail here.
        Assert.Single(view.Layout.View.Children, child => child.Name.StartsWith("Look ", StringComparison.Ordinal));
        Assert.Empty(rig.Logger.Errors);
    }

    [Fact]
    public void A_selected_item_glows_in_the_variants_and_gets_its_own_materials_back_on_its_next_look_too()
    {
        using var rig = new ViewsRig();
        var (item, view) = Table(rig);
        item.SetLevel(1);
        new UpgradeableItemController.Factory(rig.Progression, rig.Blinking, [], rig.Logger).Create(item, rig.View, rig.Disposer);
        var renderer = Copy(view).GetComponentsInChildren<MeshRenderer>().First();
        // Read before selecting, because MaterialFor returns what the renderer uses at the moment;
        // later it would give the blinking variant.
        var original = renderer.MaterialFor(0);

        item.Selected.Value = true;
        Assert.True(rig.BlinkingConfig.IsVariant(renderer.MaterialFor(0)));
        item.Selected.Value = false;
        Assert.Same(original, renderer.MaterialFor(0));

        item.Selected.Value = true;
        // The level-up replaces the copy, and its new renderers come with ordinary materials. The
        // glow has to be applied again to them while the item stays selected.
        item.LevelUp();
        Assert.True(rig.BlinkingConfig.IsVariant(Copy(view).GetComponentsInChildren<MeshRenderer>().First().MaterialFor(0)));
    }

    /// <summary>
    /// No view in the kitchen has id 99. Creating the controller must log that and return normally,
    /// so one missing item does not stop the rest of the station.
    /// </summary>
    [Fact]
    public void An_item_the_scene_lacks_is_logged_and_left_alone()
    {
        using var rig = new ViewsRig();
        var item = new FakeItem(AreaType.Kitchen, 99);

        new UpgradeableItemController.Factory(rig.Progression, rig.Blinking, [], rig.Logger).Create(item, rig.View, rig.Disposer);

        Assert.Equal(["Couldn't find view for item id[99] on Area[AreaId[FireStationId: 1 AreaId: Kitchen]]"], rig.Logger.Errors);
    }

    [Fact]
    public void Blinking_pulses_every_variant_together_and_leaves_them_dark_when_it_ends()
    {
        // With a speed of pi, half a second gives pi x 0.5 = pi/2, the point at which the pulse is
        // expected to reach its peak, so the glow can be compared with MaxGlow.
        var config = new BlinkingEffectConfig { EmissionSpeed = MathF.PI };
        var a = config.GetEquivalentBlinkingMaterial(new Material("a"));
        var b = config.GetEquivalentBlinkingMaterial(new Material("b"));
        var time = new ManualScaledTime();
        var animator = new BlinkingEffectAnimator(config, time);

        time.Tick(0.5f);
        Assert.Equal(config.MaxGlow, a.Glow, 4);
        Assert.Equal(a.Glow, b.Glow);

        // The variants belong to the config and outlive the animator, so it has to set their glow
        // back to 0 when it ends, or they would stay lit.
        animator.Dispose();
        Assert.Equal(0, a.Glow + b.Glow);
    }

    /// <summary>
    /// Picks a view that has a placeholder, which the first test needs, and gives the fake item the
    /// same id and area, since that is how the controller finds the view.
    /// </summary>
    private static (FakeItem Item, UpgradeableItemView View) Table(ViewsRig rig)
    {
        var view = rig.View.GetAreaView(AreaType.Kitchen).UpgradeableItems.First(v => v.HasLevel0Placeholder);
        return (new FakeItem(AreaType.Kitchen, view.ItemId, view.Layout.ItemType), view);
    }

    /// <summary>
    /// The copy now shown. Single throws when there is no look, so call it only once the item has a
    /// level, and call it again after each change because the old copy is destroyed.
    /// </summary>
    private static SceneObject Copy(UpgradeableItemView view) => view.VisualProgressionView.Value.Single().Root;

    /// <summary>
    /// Keeps each puff instead of drawing it, so a test can check both how many were played and
    /// where.
    /// </summary>
    private sealed class RecordingSmoke : ISmokeEffects
    {
        public List<(System.Numerics.Vector3 Position, System.Numerics.Vector3 Size)> Puffs { get; } = [];

        public void Play(System.Numerics.Vector3 position, System.Numerics.Vector3 size) => Puffs.Add((position, size));
    }
}
