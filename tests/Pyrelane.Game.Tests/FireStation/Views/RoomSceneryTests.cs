/*
 * Follows one room through an expansion and checks which objects are marked static at each step.
 * VisualProgressionAreaController links the room's view to the Area double, so setting the area's
 * level or upgrade state changes the look. The tree's StaticVersion is compared before and after
 * each change, because a rise in it is what tells the renderer to bake again.
 */
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Areas;
using Pyrelane.Game.FireStation.Views.Rooms;
using Pyrelane.Game.FireStation.Views.Upgrades;

namespace Pyrelane.Game.Tests.FireStation.Views;

/// <summary>
/// A room's look is baked with the city as still scenery, all but its building site, which is shown and hidden
/// while the room stays; each expansion replaces the baked look, so the renderer bakes again.
/// </summary>
public sealed class RoomSceneryTests
{
    [Theory]
    [InlineData(AreaType.Garage)]
    [InlineData(AreaType.Waiting)]
    [InlineData(AreaType.Kitchen)]
    public void A_rooms_look_is_still_but_its_building_site_and_items_move_and_an_expansion_swaps_the_baked_look(AreaType type)
    {
        using var rig = new ViewsRig();
        var room = rig.View.GetAreaView(type);
        var area = new Area(type);
        // The controller is not kept in a variable: creating it shows the look for level 1, and
        // from then on it reacts to the area's reactive values.
        _ = new VisualProgressionAreaController(room, area, rig.ViewsConfig, rig.Logger, rig.Disposer);

        var first = Look(room);
        var parts = first.GetComponentsInChildren<MeshRenderer>().ToList();
        // Assert.All passes on an empty list, so this first makes sure that the look has parts,
        // the shell among them.
        Assert.Contains(parts, r => r.Owner.Name == "Shell");
        // Works in both directions: a part outside the site has to be static, and a part under the
        // site must not be. A static site could not be shown and hidden without leaving its baked
        // form behind.
        Assert.All(parts, r => Assert.Equal(!UnderSite(r.Owner), r.Owner.IsStatic));
        Assert.All(room.Layout.Items.SelectMany(i => i.View.GetComponentsInChildren<MeshRenderer>()),
            r => Assert.False(r.Owner.IsStatic, $"{r.Owner.Name} of an item is baked"));

        var baked = rig.Tree.StaticVersion;
        area.Upgrade.Value = AreaUpgradeState.Upgrading;
        // The site itself is not static, so the rise has to come from the static yard being hidden
        // to make room for it.
        Assert.True(rig.Tree.StaticVersion > baked, "the yard giving way to the building site left the bake as it was");
        Assert.True(first.Find(AreaView.ConstructionSiteTag)!.ActiveInHierarchy);

        // Read again so that the next comparison measures the change after this point and not the
        // rise already seen.
        baked = rig.Tree.StaticVersion;
        area.Upgrade.Value = AreaUpgradeState.NotUpgrading;
        area.LevelValue.Value = 2;
        var second = Look(room);
        Assert.NotSame(first, second);
        Assert.True(rig.Tree.StaticVersion > baked, "the grown room was not baked again");
        // Collects the owners of the static renderers now in the tree. The new shell must be there
        // and the old one gone, or both sizes of the room would be baked over each other.
        var still = rig.Tree.Renderers.Where(r => r.Owner.IsStatic).Select(r => r.Owner).ToHashSet();
        Assert.Contains(second.Find("Shell")!, still);
        Assert.DoesNotContain(first.Find("Shell")!, still);
    }

    /// <summary>
    /// The look shown at this moment. It must be fetched again after a level change, because the
    /// expansion puts a new object in its place.
    /// </summary>
    private static SceneObject Look(AreaView room) =>
        room.VisualProgressionView.Value.FirstOrDefault()?.Root ?? throw new InvalidOperationException("the room shows no look");

    /// <summary>
    /// Climbs from the object itself to the root, so the site's own object counts as well as
    /// whatever is nested in it at any depth.
    /// </summary>
    private static bool UnderSite(SceneObject o)
    {
        for (var at = o; at is not null; at = at.Parent)
            if (at.Name == AreaView.ConstructionSiteTag)
                return true;
        return false;
    }

    /// <summary>An unlocked area whose level and expansion state the test sets.</summary>
    private sealed class Area(AreaType type) : IAreaModel
    {
        public ReactiveProperty<int> LevelValue { get; } = new(1);

        public ReactiveProperty<AreaUpgradeState> Upgrade { get; } = new(AreaUpgradeState.NotUpgrading);

        public AreaId AreaId { get; } = new(1, type);

        /// <summary>
        /// Leaves room for the step from level 1 to 2 that the test makes.
        /// </summary>
        public int MaxLevel => 3;

        public IReadOnlyReactiveProperty<int> Level => LevelValue;

        public IReadOnlyReactiveProperty<AreaUpgradeState> UpgradeState => Upgrade;

        public IReadOnlyReactiveProperty<AreaUnlockState> UnlockState { get; } = new ReactiveProperty<AreaUnlockState>(AreaUnlockState.Unlocked);

        public IReadOnlyReactiveProperty<bool> IsMaxLevel => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<double> HardCurrencySkipCost => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<double> SecondsLeft => throw new NotSupportedException();

        public long SpeedUpTimeInSeconds => 0;

        public IReadOnlyReactiveProperty<double> UnlockCost => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<bool> CanUnlock => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<double> UnlockTimeInSeconds => throw new NotSupportedException();

        public void SetLevel(int level) => LevelValue.Value = level;

        public void StartUnlocking() => throw new NotSupportedException();

        public void SetUnlocked() => throw new NotSupportedException();

        public void SpeedUpUnlocking() => throw new NotSupportedException();

        public void SetUnlockFinished() => throw new NotSupportedException();

        public Services.Analytics.Payloads.Economy.EconomyTransactionPayload GetEconomyTransactionPayload() =>
            throw new NotSupportedException();
    }
}
