/*
 * Drives the construction controller, the expansion card's controller and the room tap controller
 * over a station view from a shared rig, with hand-set models for the unlock and the area. A test
 * binds a model, changes its reactive properties or raises pointer events on a view, and then
 * reads the card, the site or the panel. The construction card is made by a factory that the
 * controller calls, so it is null until the controller needs it. The doubles throw from members
 * that no test expects to be used, which turns an unexpected call into a failure.
 */
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Areas;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.FireStation.Panels.Construction;
using Pyrelane.Game.FireStation.Panels.Expand;
using Pyrelane.Game.FireStation.Unlock;
using Pyrelane.Game.Tests.FireStation.Views;
using Pyrelane.Game.Tests.Tutorial;

namespace Pyrelane.Game.Tests.FireStation.Panels;

/// <summary>A station's building site and the floating cards of what is being built, over a built station's scene.</summary>
public sealed class ConstructionSiteTests : IDisposable
{
    private readonly ViewsRig _rig = new(medical: false);
    private readonly SwitchableTexts _texts = new();
    private readonly AreaInfoPanelConfig _config;
    private readonly FireStationConstructionView _site;
    /// <summary>
    /// Receives the station ids from the Panel double, one for each time the site asked for its
    /// panel.
    /// </summary>
    private readonly List<int> _opened = [];

    public ConstructionSiteTests()
    {
        _config = new AreaInfoPanelConfig(_texts);
        _site = new FireStationConstructionView(_rig.Layout.ConstructionSite);
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The card last made by the factory in Bind. A null here means that the controller has not
    /// asked for one.
    /// </summary>
    private AreaUpgradeProgressView? Card { get; set; }

    /// <summary>
    /// Ties the site, the station view and the given unlock together through a controller that
    /// lives under the rig's disposer. The factory stores the card before returning it, which is
    /// how a test gets hold of a view the controller creates.
    /// </summary>
    private void Bind(Unlock unlock) => _ = new FireStationConstructionController(
        unlock, _rig.View, _site, () => Card = new AreaUpgradeProgressView(_rig.Tree), new Panel(_opened), _texts, () => "Station 1",
        _config, _rig.Disposer);

    [Fact]
    public void A_drag_that_began_on_the_site_opens_nothing_and_the_next_plain_tap_opens_the_panel_wherever_the_drag_ended()
    {
        var unlock = new Unlock();
        Bind(unlock);

        _site.PointerPressed();
        _site.DragBegan();
        // The drag ended off the site, so no release reached it; the next press must start clean.
        _site.PointerPressed();
        _site.Clicked();

        // One entry proves both halves: the drag opened nothing and the tap opened the panel once.
        // The 1 is the double's station id.
        Assert.Equal([1], _opened);
    }

    [Fact]
    public void The_site_says_whether_it_can_be_paid_shows_a_card_while_built_and_gives_way_to_the_station_when_done()
    {
        var unlock = new Unlock();
        Bind(unlock);
        Assert.False(_rig.View.IsUnlocked);
        // The label's colour follows CanUnlock, green while the price can be paid and red when it
        // cannot, and it changes without a new controller.
        Assert.Contains("<color=#20C944>", _site.UnlockLabel.Text, StringComparison.Ordinal);
        unlock.Can.Value = false;
        Assert.Contains("<color=#E83A3A>", _site.UnlockLabel.Text, StringComparison.Ordinal);
        Assert.Null(Card);

        unlock.State.Value = AreaUnlockState.Unlocking;
        unlock.Left.Value = 45;
        // The card appears on the change to Unlocking; it was still null while the station was
        // locked.
        Assert.NotNull(Card);
        Assert.True(Card.Visible);
        Assert.False(_site.Label.Visible);
        // With 45 of 60 seconds left, 15 have passed, and 15 / 60 is 0.25. The last argument
        // compares to three decimals.
        Assert.Equal(0.25f, Card.Progress, 3);
        Assert.Equal(FireStationConstructionController.K_unlockViewOffsetY, Card.Root.Offset.Y);

        unlock.State.Value = AreaUnlockState.Unlocked;
        Assert.True(_rig.View.IsUnlocked);
        Assert.True(_site.IsDestroyed);
        // With 10 seconds left the progress would be 50 / 60, about 0.83. Staying at 0.25 shows
        // that the controller no longer follows the timer once the station is unlocked.
        unlock.Left.Value = 10;
        Assert.Equal(0.25f, Card.Progress, 3);
    }

    [Fact]
    public void An_expansion_card_hidden_by_a_battle_shows_again_when_the_battle_ends()
    {
        var area = new Area();
        var fighting = new ReactiveProperty<bool>(false);
        var card = new AreaUpgradeProgressView(_rig.Tree);
        var panel = new AreaInfoPanelModel(_rig.Disposer);
        _ = new AreaUpgradeProgressController(card, area, panel, _config, _texts, fighting, _rig.Disposer);
        Assert.False(card.Visible);

        // The battle starts before the expansion finishes, so the card becomes due while it has to
        // stay hidden.
        fighting.Value = true;
        area.Upgrade.Value = AreaUpgradeState.UpgradeFinished;
        Assert.False(card.Visible);

        // Only the battle changes here, not the area's state. The controller therefore has to work
        // out visibility from both values whenever either one changes.
        fighting.Value = false;
        Assert.True(card.Visible);
        Assert.Equal(1, card.Progress);

        card.Button.Click();
        // A tap on the finished card leads to the panel of its own area.
        Assert.Equal(area.AreaId, panel.AreaId);
    }

    [Fact]
    public void The_card_is_tapped_anywhere_on_it_as_its_button_is_as_big_as_the_card()
    {
        var card = new AreaUpgradeProgressView(_rig.Tree) { Name = "Lobby" };
        card.ShowDone("Done!", "Click to finish");

        // An infinite width sets no limit, so both measurements give the natural size.
        var button = card.Button.Measure(float.PositiveInfinity);
        var shown = card.Button.Content.Children.Single().Measure(float.PositiveInfinity);

        // A lower bound on the size, without which two empty elements of equal size would pass the
        // comparison below.
        Assert.True(shown.X > 100 && shown.Y > 50, $"the card measures {shown}");
        Assert.Equal(shown, button);
    }

    [Fact]
    public void A_tap_on_a_room_opens_its_panel_at_the_items_and_a_tap_on_its_building_site_at_the_expansion()
    {
        var panel = new AreaInfoPanelModel(_rig.Disposer);
        _ = new AreaTapController([_rig.View], panel, _rig.Disposer);
        var kitchen = _rig.View.GetAreaView(AreaType.Kitchen);

        kitchen.PointerPressed();
        // Null means that the tap hit no particular object within the room, so the panel opens at
        // the items.
        kitchen.Clicked(null);
        Assert.Equal(new AreaId(1, AreaType.Kitchen), panel.AreaId);
        Assert.Equal(Foundation.Optionals.Optional.Of(AreaInfoPanelTabType.Upgrade), panel.CurrentTab.Value);

        // An object made with the site's tag and placed under the kitchen's root plays the part of
        // the building site. Passing it to Clicked is what turns the same room tap into one for
        // the expansion tab.
        var site = _rig.Tree.CreateObject(Game.FireStation.Views.Rooms.AreaView.ConstructionSiteTag);
        site.SetParent(kitchen.Layout.Root);
        kitchen.PointerPressed();
        kitchen.Clicked(site);
        Assert.Equal(Foundation.Optionals.Optional.Of(AreaInfoPanelTabType.Expand), panel.CurrentTab.Value);
    }

    private sealed class Panel(List<int> opened) : IUnlockableAreaPanelModel
    {
        public IReadOnlyReactiveProperty<Foundation.Optionals.IOptional<IUnlockableArea>> OpenedForUnlockableArea =>
            throw new NotSupportedException();

        public IObservable<(IUnlockableArea Area, UnlockableAreaPanelVto Vto)> OnOpenPanel => throw new NotSupportedException();

        /// <summary>
        /// The one member that works: it writes the id into the list owned by the test.
        /// </summary>
        public void OpenPanelForFireStation(int fireStationId) => opened.Add(fireStationId);

        public void OpenPanelForComplex(int fireStationId, AreaComplexType complexType) => throw new NotSupportedException();

        public void OnFinishedOpening(IUnlockableArea unlockableArea) => throw new NotSupportedException();

        public void OnClosed() => throw new NotSupportedException();
    }

    /// <summary>A sixty-second unlock whose state, time left and affordability a test sets.</summary>
    private class Unlock : IFireStationUnlockModel
    {
        public ReactiveProperty<AreaUnlockState> State { get; } = new(AreaUnlockState.Locked);

        /// <summary>
        /// Starts equal to the full unlock time of 60, so progress begins at zero and a test moves
        /// it by lowering this value.
        /// </summary>
        public ReactiveProperty<double> Left { get; } = new(60);

        public ReactiveProperty<bool> Can { get; } = new(true);

        public int FireStationId => 1;

        public IReadOnlyReactiveProperty<AreaUnlockState> UnlockState => State;

        public IReadOnlyReactiveProperty<double> HardCurrencySkipCost { get; } = new ReactiveProperty<double>(5);

        public IReadOnlyReactiveProperty<double> SecondsLeft => Left;

        public long SpeedUpTimeInSeconds => 1800;

        public IReadOnlyReactiveProperty<double> UnlockCost { get; } = new ReactiveProperty<double>(1000);

        public IReadOnlyReactiveProperty<bool> CanUnlock => Can;

        public IReadOnlyReactiveProperty<double> UnlockTimeInSeconds { get; } = new ReactiveProperty<double>(60);

        /// <summary>
        /// The tests move the state through State directly, so a controller that tried to start the
        /// unlock itself would fail here.
        /// </summary>
        public void StartUnlocking() => throw new NotSupportedException();

        public void SetUnlocked() => throw new NotSupportedException();

        public void SpeedUpUnlocking() => throw new NotSupportedException();

        public void SetUnlockFinished() => throw new NotSupportedException();

        public Services.Analytics.Payloads.Economy.EconomyTransactionPayload GetEconomyTransactionPayload() =>
            throw new NotSupportedException();
    }

    /// <summary>
    /// Adds the upgrade side of an area to the unlock double. UnlockState and UpgradeState are
    /// separate values; the expansion card's test moves only the latter.
    /// </summary>
    private sealed class Area : Unlock, IAreaModel
    {
        public ReactiveProperty<AreaUpgradeState> Upgrade { get; } = new(AreaUpgradeState.NotUpgrading);

        public AreaId AreaId => new(1, AreaType.Kitchen);

        public int MaxLevel => 3;

        public IReadOnlyReactiveProperty<int> Level { get; } = new ReactiveProperty<int>(1);

        public IReadOnlyReactiveProperty<AreaUpgradeState> UpgradeState => Upgrade;

        public IReadOnlyReactiveProperty<bool> IsMaxLevel { get; } = new ReactiveProperty<bool>(false);

        public void SetLevel(int level) => throw new NotSupportedException();
    }
}
