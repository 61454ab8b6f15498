/*
 * Turns an area id published on the model's OnOpenPanel into a filled panel: OpenAreaInfoPanel
 * resets the previous opening, looks up the station and area, fills the tabs and then subscribes
 * the camera. After that the model's CurrentTab and SelectedItemId drive the panel, and changes to
 * them rebuild the item card, switch the visible tab and refocus the camera. Subscriptions and
 * pooled views of an opening hang on _panelLifecycle, so resetting it on opening and on closing is
 * what clears them. SetupUpgradeTab has to run before the camera subscription, which reads the
 * selection and the sorted items stored there.
 */
using System.Reactive.Linq;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.FireStation.Areas;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.FireStation.Panels.Expand;
using Pyrelane.Game.FireStation.Panels.Hiring;
using Pyrelane.Game.FireStation.Panels.Upgrade;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.Presentation.Audio;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.FireStation.Panels;

/// <summary>
/// Opens the area panel for the area the model asks for and builds it for that one opening: the title, the tab
/// buttons, the items tab with its card and staff, and the expansion tab. The camera frames what the tab is about
/// while the panel is open and zooms back when it closes. Each opening starts from an empty panel.
/// </summary>
public sealed class AreaInfoPanelController : PanelController<AreaInfoPanelView>, IInitializable
{
    private readonly IAreaInfoPanelModel _model;
    private readonly Lazy<AreaInfoPanelServices> _services;
    private readonly Lazy<ITutorialAnchors?> _anchors;
    private readonly Lazy<Captains.Tab.CaptainAssignmentTabController.Factory?> _captainTab;
    /// <summary>
    /// Owns what belongs to one opening. It is a child of Disposer, so it also ends with the
    /// controller.
    /// </summary>
    private readonly ICustomLifecycle _panelLifecycle;
    private readonly PanelViewPool<SelectableItemIconView> _icons = new(() => new SelectableItemIconView(), v => v.Tile);
    private readonly PanelViewPool<StatDescriptionItemView> _statRows = new(() => new StatDescriptionItemView(), v => v.Root);
    private readonly PanelViewPool<ExpandTabUnlockableItemView> _unlockableItems = new(() => new ExpandTabUnlockableItemView(), v => v.Root);
    private readonly PanelViewPool<ExpandTabLevelItemsGroupView> _levelGroups = new(() => new ExpandTabLevelItemsGroupView(), v => v.Root);
    /// <summary>
    /// Owns the card of the selected item. It is nested in _panelLifecycle and reset on its own
    /// when the selection changes, so picking another item leaves the rest of the panel standing.
    /// </summary>
    private ICustomLifecycle? _selectedItemLifecycle;
    private IFireStationModel? _station;
    private IAreaModel? _area;
    /// <summary>
    /// Replaced as a whole on a re-sort, not edited in place. It keeps the last area's items after
    /// closing, until the next opening overwrites it.
    /// </summary>
    private IReadOnlyList<IUpgradeableItem> _currentAreaSortedItems = [];
    private Dictionary<IUpgradeableItem, SelectableItemIconView> _iconViews = [];

    public AreaInfoPanelController(
        IScope scope, IPanelOpenStrategy panelOpenStrategy, IPanelControllerDependenciesProvider dependenciesProvider,
        IAreaInfoPanelModel model)
        : base(scope.Resolve<AreaInfoPanelView>, panelOpenStrategy, dependenciesProvider)
    {
        _model = model;
        // The stations and their tables are asked for at the first opening, not when the city starts.
        _services = new Lazy<AreaInfoPanelServices>(scope.Resolve<AreaInfoPanelServices>);
        // Null means that no tutorial anchors are bound in this scope. The lookup runs once and
        // its answer is kept, a null included.
        _anchors = new Lazy<ITutorialAnchors?>(() => scope.TryResolve<ITutorialAnchors>(out var anchors) ? anchors : null);
        // Null here hides the captain tab's button and skips filling that tab, so the panel also
        // works in a scope without the captain feature.
        _captainTab = new Lazy<Captains.Tab.CaptainAssignmentTabController.Factory?>(() =>
            scope.TryResolve<Captains.Tab.CaptainAssignmentTabController.Factory>(out var tab) ? tab : null);
        _panelLifecycle = CustomLifecycle.Create(Disposer);
    }

    /// <summary>The items of the open area in the order the row shows them.</summary>
    public IReadOnlyList<IUpgradeableItem> CurrentAreaSortedItems => _currentAreaSortedItems;

    /// <summary>The icon of the first shown item with that id, for the tutorials.</summary>
    public IOptional<SelectableItemIconView> GetViewByItemId(int itemId) =>
        _iconViews.FirstOrDefault(pair => pair.Key.ItemId == itemId).Value.ToOptional();

    /// <summary>
    /// The first use resolves the whole record. Code that may run before any opening has to check
    /// _services.IsValueCreated first, as OnClose does.
    /// </summary>
    private AreaInfoPanelServices Services => _services.Value;

    public void Initialize() => _model.OnOpenPanel.Subscribe(OpenAreaInfoPanel).AddTo(Disposer);

    /// <summary>
    /// Tied to Disposer and not to _panelLifecycle, because each opening resets the latter and
    /// would drop this subscription before the panel could close.
    /// </summary>
    protected override void InitializeView() => View.OnPanelStartedClosing.Subscribe(_ => OnClose()).AddTo(Disposer);

    private void OpenAreaInfoPanel(AreaId areaId)
    {
        // A request can arrive while the panel is already open, with no close in between, so the
        // earlier opening's subscriptions and pooled views are released here as well.
        _panelLifecycle.Reset();
        _selectedItemLifecycle = CustomLifecycle.Create(_panelLifecycle);
        _station = Services.Stations.GetFireStation(areaId.FireStationId);
        var view = View;
        LocalizationService.CurrentLanguageCode.Subscribe(_ => view.Title = Services.Config.GetAreaName(areaId.AreaType, false)).AddTo(_panelLifecycle);
        Services.Model.InitialCameraOrthographicSize = Services.Camera.OrthographicSize;
        // Stored in the field for OnFocusTargetChanged, and in a local so that the subscriptions
        // below keep to this opening's area.
        var area = _area = _station.AreaModelPool.GetArea(areaId.AreaType);
        area.Level.WithLanguage(LocalizationService)
            .Subscribe(level => view.UpgradeTab.AreaLevel = ParamLocalization.LevelX(level)).AddTo(_panelLifecycle);
        foreach (var button in view.TabButtons)
        {
            var tab = button.TabType;
            // Redone when the chosen tab, the upgrade state or CanUnlock changes. The expansion
            // button turns green in two cases: nothing is being upgraded and CanUnlock holds, or
            // the upgrade is finished and waits to be collected. While the timer runs it stays
            // plain unless selected.
            Services.Model.CurrentTab.CombineLatest(area.UpgradeState, area.CanUnlock, (t, u, c) => (t, u, c))
                .Subscribe(e =>
                {
                    button.SetState(e.t.Matches(x => x == tab), tab == AreaInfoPanelTabType.Expand
                        && ((e.u == AreaUpgradeState.NotUpgrading && e.c) || e.u == AreaUpgradeState.UpgradeFinished));
                    // SetState changes the button's height with its selection, so the row has to
                    // be laid out again.
                    view.TabButtonsParent.InvalidateLayout();
                }).AddTo(_panelLifecycle);
            button.TabButton.OnButtonClicked.Subscribe(_ => Services.Model.SwitchTab(tab)).AddTo(_panelLifecycle);
            // Two conditions apply to the captain button: the room's kind and level allow it, and
            // a captain tab factory is bound.
            button.Visible = GetTabButtonVisibility(tab, areaId.AreaType, area.MaxLevel)
                && (tab != AreaInfoPanelTabType.Captain || _captainTab.Value is not null);
        }

        Offer(AreaPanelAnchors.Close, view.TutorialAnchorClose);
        foreach (var button in view.TabButtons)
            Offer(AreaPanelAnchors.Tab(button.TabType), button.TabButton);
        Offer(AreaPanelAnchors.UpgradeItem, view.UpgradeTab.SelectedItemView.TutorialAnchorUpgrade);
        Offer(AreaPanelAnchors.Hire, view.UpgradeTab.StaffHiringSectionView.TutorialAnchorHire);
        Offer(AreaPanelAnchors.Expand, view.ExpandTab.UpgradeButton);
        Open();
        Services.Sounds.Play(SoundEffectId.ButtonDefault);
        // Sets the selected id and the sorted items, which the camera subscription further down
        // reads as soon as it is made.
        SetupUpgradeTab(areaId);
        SetupExpandTab(areaId, area);
        _captainTab.Value?.Create(view.CaptainTab, areaId, _panelLifecycle);
        view.ForceRebuildLayout();
        // Buying the selected item grows its card and with it the sheet: once that is laid out, the camera frames the
        // item again above it.
        var bought = _station!.UpgradeableItemPool.GetUpgradeableItems(areaId.AreaType)
            .Select(i => i.LevelModel.Unlocked.Skip(1).Where(unlocked => unlocked && Services.Model.SelectedItemId.Value.Matches(id => id == i.ItemId)))
            .Merge().Select(_ => 0).DelayFrame(1, Services.Frames).StartWith(0);
        // The level and the purchase signal serve only as triggers; the handler reads the selected
        // id from the model again. CombineLatest stays silent until all four sources have a value,
        // which is why the purchase signal starts with a 0: the camera moves at opening without
        // waiting for a purchase, and a room without items works too. Skipping the first Unlocked
        // value keeps items that were already bought from counting as purchases.
        Services.Model.SelectedItemId.CombineLatest(Services.Model.CurrentTab, area.Level, bought, (item, tab, _, _) => (item, tab))
            .Subscribe(e => e.tab.IfPresent(OnFocusTargetChanged)).AddTo(_panelLifecycle);
        Services.Model.CurrentTab.Subscribe(tab => tab.IfPresent(view.SwitchTab)).AddTo(_panelLifecycle);
    }

    /// <summary>
    /// Rooms that expand show every tab; the waiting room keeps its items tab however far it expands; other rooms
    /// show no buttons, only the tab they opened at.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">No such tab.</exception>
    public static bool GetTabButtonVisibility(AreaInfoPanelTabType tabType, AreaType areaType, int maxLevel) => tabType switch
    {
        AreaInfoPanelTabType.Upgrade or AreaInfoPanelTabType.Captain => maxLevel > 1 || areaType == AreaType.Waiting,
        AreaInfoPanelTabType.Expand => maxLevel > 1,
        _ => throw new ArgumentOutOfRangeException(nameof(tabType), tabType, "No such tab"),
    };

    private void OnClose()
    {
        // Comes before the tab and the selection are cleared below, so that the panel's own
        // subscriptions are gone and do not react to the empty values.
        _panelLifecycle.Reset();
        if (!_services.IsValueCreated)
            return;
        // From here on GetViewByItemId finds no icon, since the views it would hand out were
        // released with the lifecycle.
        _iconViews = [];
        Services.Camera.DoOrthographicSize(Services.Model.InitialCameraOrthographicSize);
        // An empty tab is how the model tells other features that the panel is closed.
        Services.Model.CurrentTab.Value = Optional.Empty<AreaInfoPanelTabType>();
        Services.Model.SelectedItemId.Value = Optional.Empty<int>();
    }

    // ---- Camera ----------------------------------------------------------------------------------------------------

    private void OnFocusTargetChanged(AreaInfoPanelTabType tab)
    {
        // Leaves the camera alone when there is no opening yet or the station has no view in the
        // level.
        if (_station is null || _area is null || StationView(_station.FireStationId) is not { } stationView)
            return;
        var areaView = stationView.GetAreaView(_area.AreaId.AreaType);
        // Asking for the region lays the panel out first, so the sheet's height matches its
        // current contents.
        var region = View.FocusRegion();
        switch (tab)
        {
            case AreaInfoPanelTabType.Upgrade:
                // With nothing selected the id becomes -1. If no item carries that id, the search
                // below gives null and the camera takes the whole-area case.
                var selected = Services.Model.SelectedItemId.Value.FirstOrDefault(-1);
                var item = _currentAreaSortedItems.FirstOrDefault(i => i.ItemId == selected);
                var itemView = item is null ? null : areaView.GetItemView(item.ItemId);
                // Three cases, from wide to close. Without an item, or with one whose requirements
                // are not met, the area's centre is shown at the default zoom. An item whose view
                // has bounds is framed by its box. Otherwise the camera zooms in on the item's
                // focus point, or on the area's centre if the item has no view.
                if (item is null || !item.UpgradeModel.AllUnlockRequirementsReached.Value)
                    Services.Camera.FocusOn(areaView.AreaBounds.Center, region, CameraZoomLevel.Default);
                else if (itemView?.VisualProgressionParent.HierarchyBounds() is { } box)
                    Services.Camera.Frame(box, region, CameraZoomLevel.Focus);
                else
                    Services.Camera.FocusOn(itemView?.FocusPoint.Position ?? areaView.Center, region, CameraZoomLevel.Focus);
                break;
            case AreaInfoPanelTabType.Expand:
                // Without a progression view the camera stays where it was and the error is
                // logged; the tab itself still works.
                if (areaView.VisualProgressionView.Value.IsNotPresent)
                {
                    Services.Logger.Log(LogLevel.Error, $"{_area.AreaId} Area VisualProgressionView is null", null, null);
                    return;
                }

                // Falls back to the centre of the area's bounds when ExpandFocus finds no
                // particular place to show.
                Services.Camera.FocusOn(ExpandFocus.Of(areaView)?.Position ?? areaView.AreaBounds.Center, region, CameraZoomLevel.Default);
                break;
            case AreaInfoPanelTabType.Captain:
                Services.Camera.FocusOn(areaView.AreaBounds.Center, region, CameraZoomLevel.Default);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(tab), tab, "No such tab");
        }
    }

    /// <summary>
    /// Does nothing when no tutorial anchors are bound. A registration ends with the opening, so
    /// tutorials do not keep pointing at elements of a closed panel.
    /// </summary>
    private void Offer(string name, Engine.Interface.Element anchor)
    {
        if (_anchors.Value is { } anchors)
            anchors.Register(name, anchor).AddTo(_panelLifecycle);
    }

    private FireStationView? StationView(int stationId) => Services.StationViews.FirstOrDefault(v => v.FireStationId == stationId);

    // ---- Items tab -------------------------------------------------------------------------------------------------

    private void SetupUpgradeTab(AreaId areaId)
    {
        var tab = View.UpgradeTab;
        // Taken once as an array, because the staff section, the icons and the re-sorting below
        // all have to work on the same set of items.
        var items = _station!.UpgradeableItemPool.GetUpgradeableItems(areaId.AreaType).ToArray();
        _currentAreaSortedItems = SortItems(items);
        Services.Model.SelectedItemId.Value = items.Length > 0 ? Optional.Of(items[0].ItemId) : Optional.Empty<int>();
        _station.AreaProgressProvider.GetAreaUpgradesProgress(areaId.AreaType).Subscribe(tab.SetOverallProgress).AddTo(_panelLifecycle);
        // Runs after the subscription above, so that 0 replaces the value shown on subscribing. A
        // room with no items, or with premium ones alone, therefore starts with an empty bar.
        if (items.Length == 0 || items.All(i => i.IsPremium))
            tab.SetOverallProgress(0);
        var hasStaff = Services.CityData.StaffData.DoesRoomHaveStaff(areaId);
        tab.StaffHiringSectionView.Visible = hasStaff;
        if (hasStaff)
        {
            // The controller is not kept in a field: it receives _panelLifecycle, which ends it
            // with the opening.
            _ = new StaffHiringSectionController(areaId, tab.StaffHiringSectionView, _station.StaffHiringModelPool.GetModel(areaId.AreaType),
                items, Services.Model, LocalizationService,
                Services.CityVisuals, Services.StaffConfig, Services.Config, Services.GameTime,
                _station.CashFlowProvider.WagesModel.IsPaying, _panelLifecycle);
        }

        tab.SelectedItemView.Root.Visible = items.Length > 0;
        // Fires at once with the current selection and so builds the first card. The card asks for
        // its item's position among those of its type, so _currentAreaSortedItems has to be set by
        // now.
        Services.Model.SelectedItemId.Subscribe(OnSelectedItemIdChanged).AddTo(_panelLifecycle);
        var icons = new Dictionary<IUpgradeableItem, SelectableItemIconView>();
        foreach (var item in items)
            icons[item] = SetupSelectableItemIconView(item, tab);
        // Published once all the icons exist. The re-sorting below is handed the local dictionary,
        // so it does not depend on this field, which OnClose replaces.
        _iconViews = icons;
        // Signals once when the requirement flags of all items have a value, which gives the first
        // ordering, and again when one of them changes.
        var reorder = items.Length == 0
            ? Observable.Empty<System.Reactive.Unit>()
            : items.Select(i => i.UpgradeModel.AllUnlockRequirementsReached).CombineLatest().Select(_ => System.Reactive.Unit.Default);
        // Coming back to the items tab also re-sorts the row. Skip(1) drops the tab the panel
        // opened at, since the requirement signal already covers the first ordering.
        reorder.Merge(Services.Model.CurrentTab.Skip(1).Where(t => t.Matches(x => x == AreaInfoPanelTabType.Upgrade)).Select(_ => System.Reactive.Unit.Default))
            .Subscribe(_ => UpdateSelectableItemsOrder(icons)).AddTo(_panelLifecycle);
    }

    /// <summary>What can be worked on first: requirements met, cash before gems, then by kind, area level and id.</summary>
    public static IReadOnlyList<IUpgradeableItem> SortItems(IEnumerable<IUpgradeableItem> items) =>
    [
        .. items
            .OrderByDescending(i => i.UpgradeModel.AllUnlockRequirementsReached.Value)
            .ThenBy(i => i.IsPremium)
            .ThenBy(i => i.ItemType)
            .ThenBy(i => i.UpgradeModel.AreaLevelRequirement)
            .ThenBy(i => i.ItemId),
    ];

    private void UpdateSelectableItemsOrder(Dictionary<IUpgradeableItem, SelectableItemIconView> icons)
    {
        _currentAreaSortedItems = SortItems(icons.Keys);
        // Position in the sorted list becomes position in the row. The list is built from the
        // dictionary's own keys, so the lookup cannot miss.
        for (var i = 0; i < _currentAreaSortedItems.Count; i++)
            icons[_currentAreaSortedItems[i]].Tile.SetSiblingIndex(i);
    }

    public int GetSameTypeItemsCount(IUpgradeableItem item) => _currentAreaSortedItems.Count(i => i.ItemType == item.ItemType);

    /// <summary>
    /// Counts from 1 in the sorted order: with items 4, 7 and 9 of one type in that order, item 7
    /// gives 2. The number can change when the row is re-sorted. An item that is not in the list
    /// gets the count of its type plus one.
    /// </summary>
    public int GetItemPositionWithinItemsOfSameType(IUpgradeableItem item) =>
        _currentAreaSortedItems.Where(i => i.ItemType == item.ItemType).TakeWhile(i => i.ItemId != item.ItemId).Count() + 1;

    private SelectableItemIconView SetupSelectableItemIconView(IUpgradeableItem item, AreaUpgradeTabView tab)
    {
        // Taken from the pool for the length of the opening; resetting _panelLifecycle gives it up
        // again.
        var icon = _icons.Spawn(_panelLifecycle);
        tab.AddSelectableItem(icon);
        Offer(AreaPanelAnchors.Item(item.ItemId), icon.TutorialAnchorButton);
        _ = new SelectableItemIconController(icon, item, Services.Model, Services.Config, LocalizationService, _panelLifecycle);
        return icon;
    }

    /// <summary>
    /// An empty selection only clears the card's lifecycle and builds nothing in its place.
    /// </summary>
    private void OnSelectedItemIdChanged(IOptional<int> itemId) =>
        itemId.Apply(SetupSelectedItemView, () => _selectedItemLifecycle?.Reset());

    private void SetupSelectedItemView(int itemId)
    {
        // The previous item's controller has to end first, because the new one writes to the same
        // SelectedItemView.
        _selectedItemLifecycle!.Reset();
        var item = GetItemModelForCurrentArea(itemId);
        // FirstOrDefault gives 0 for an empty optional, which could also be a real id, so
        // IsPresent decides. A present 0 looks up item 0, while an empty value leads to no
        // previous item. The required item has to be in the same area, or the lookup throws.
        var previous = item.UpgradeModel.PreviousRequiredItemId.FirstOrDefault() is var previousId && item.UpgradeModel.PreviousRequiredItemId.IsPresent
            ? Optional.Of(GetItemModelForCurrentArea(previousId))
            : Optional.Empty<IUpgradeableItem>();
        // Position is passed as a function, so it can be asked again after a re-sort. The count
        // below is passed as a plain number, since the set of items stays the same during an
        // opening.
        var requirement = new SelectedItemPreviousUnlockedItemRequirement(GetItemPositionWithinItemsOfSameType, previous);
        _ = new SelectedItemController(View.UpgradeTab.SelectedItemView, item, requirement, GetItemPositionWithinItemsOfSameType,
            GetSameTypeItemsCount(item), Services.Config, Services.StatSettings, _statRows, LocalizationService, Services.CityVisuals, Services.GameTime,
            Services.StatsPool, _selectedItemLifecycle, Services.Shop, Services.GemSpends);
    }

    /// <exception cref="InvalidOperationException">The open area has no item of that id.</exception>
    private IUpgradeableItem GetItemModelForCurrentArea(int itemId) =>
        _station!.UpgradeableItemPool.GetUpgradeableItems(Services.Model.AreaId.AreaType).First(i => i.ItemId == itemId);

    // ---- Expansion tab ---------------------------------------------------------------------------------------------

    private void SetupExpandTab(AreaId areaId, IAreaModel area)
    {
        var tab = View.ExpandTab;
        // Texts are assembled in code, so they have to be written again when the language changes.
        LocalizationService.CurrentLanguageCode.Subscribe(_ =>
        {
            tab.Description.Text = Services.Config.GetAreaExpandDescription(areaId.AreaType);
            tab.MaxLevelText.Text = ParamLocalization.LevelX(area.MaxLevel) + " (" + (LocalizationService.Translate("Max")) + ")";
        }).AddTo(_panelLifecycle);
        area.Level.WithLanguage(LocalizationService).Subscribe(level =>
        {
            tab.LevelBefore.Text = ParamLocalization.LevelX(level);
            tab.LevelAfter.Text = ParamLocalization.LevelX(level + 1);
        }).AddTo(_panelLifecycle);
        // A lifecycle of its own lets the list of unlockable items be rebuilt at a new level
        // without touching the tab's other subscriptions.
        var section = CustomLifecycle.Create(_panelLifecycle);
        area.Level.Subscribe(_ => SetupExpandUnlockSection(area, section)).AddTo(_panelLifecycle);
        // Seconds left is one of the sources, so a running timer redraws the tab through here with
        // each change of the remaining time.
        area.UpgradeState.WithLanguage(LocalizationService)
            .CombineLatest(area.IsMaxLevel, area.SecondsLeft, area.CanUnlock, (u, m, s, c) => (u, m, s, c))
            .Subscribe(e => ShowUnlockState(area, e.u, e.m, e.s, e.c)).AddTo(_panelLifecycle);
        tab.UpgradeButton.OnButtonClicked.Subscribe(_ => OnUpgradeClicked(area)).AddTo(_panelLifecycle);
        Services.VideoButtons.Create(RewardedVideoPlacement.SkipAreaExpansion, tab.VideoButton, OnAdWatched, _panelLifecycle);
        Services.InstantSkip.Create(tab.InstantSkipButton, area, _panelLifecycle);
    }

    private void ShowUnlockState(IAreaModel area, AreaUpgradeState state, bool isMaxLevel, double secondsLeft, bool canUnlock)
    {
        var tab = View.ExpandTab;
        tab.SetUnlockState(state, isMaxLevel);
        // The full length of the step up from the current level, against which the remaining
        // seconds are measured.
        var duration = Services.CityData.AreaData.GetDurationInSeconds(area.AreaId, area.Level.Value);
        switch (state)
        {
            case AreaUpgradeState.NotUpgrading:
                tab.RemainingTime.Text = isMaxLevel ? Services.Config.Translate("AreaPanel.MaxLevel") : PanelText.Duration(duration);
                tab.UpgradeButton.LabelText = Services.Config.Translate("AreaPanel.Expand") + "\n" + Services.CityVisuals.GetCurrentCashInlineSprite()
                    + " " + NumberFormatter.MinifyFormat(area.UnlockCost.Value);
                // Greys the button out while CanUnlock is false; OnUpgradeClicked does not check
                // it again.
                tab.UpgradeButton.Interactable = canUnlock;
                tab.TimeProgress = isMaxLevel ? 1 : 0;
                break;
            case AreaUpgradeState.Upgrading:
                tab.RemainingTime.Text = PanelText.Duration(secondsLeft);
                // With a duration of 200 seconds and 50 left the bar stands at 1 - 50 / 200 =
                // 0.75. A duration of 0 shows a full bar and avoids the division.
                tab.TimeProgress = duration > 0 ? (float)(1 - (secondsLeft / duration)) : 1;
                // If one video covers the rest of the wait, the label has no time on it. With a
                // speed-up of 1800 seconds, 1200 left shows the plain label, and 3600 left adds
                // the 1800 seconds as a deduction.
                tab.VideoButton.LabelText = secondsLeft <= area.SpeedUpTimeInSeconds
                    ? Services.Config.Translate("AreaPanel.Skip")
                    : Services.Config.Translate("AreaPanel.Skip") + " -" + PanelText.Duration(area.SpeedUpTimeInSeconds);
                break;
            case AreaUpgradeState.UpgradeFinished:
                tab.RemainingTime.Text = Services.Config.Translate("AreaPanel.TimerDone");
                tab.UpgradeButton.LabelText = Services.Config.Translate("AreaPanel.CompleteAreaUpgrade");
                tab.UpgradeButton.Interactable = true;
                tab.TimeProgress = 1;
                break;
            default:
                var error = new ArgumentOutOfRangeException(nameof(state), state, null);
                Services.Logger.Log(LogLevel.Error, $"[AREAINFO] Unhandled UpgradeState: {state}", error, null);
                throw error;
        }
    }

    private void OnUpgradeClicked(IAreaModel area)
    {
        switch (area.UpgradeState.Value)
        {
            case AreaUpgradeState.UpgradeFinished:
                // Smoke is optional: it plays if an effect is bound and both the station's view
                // and the area's look exist. Centre and size are read before SetUnlocked, so the
                // cloud covers the room as it stands before the change.
                if (Services.Smoke.FirstOrDefault() is { } smoke && StationView(area.AreaId.FireStationId) is { } stationView
                    && stationView.GetAreaView(area.AreaId.AreaType).VisualProgressionView.Value.FirstOrDefault() is { } look)
                    smoke.Play(look.Center, look.Size);
                Services.Sounds.Play(SoundEffectId.ButtonDefault);
                area.SetUnlocked();
                // The room is grown and has new items to buy: the panel turns to them, the tab a tap on the room opens.
                Services.Model.SwitchTab(AreaInfoPanelTabType.Upgrade);
                break;
            case AreaUpgradeState.NotUpgrading:
                area.StartUnlocking();
                Services.Sounds.Play(SoundEffectId.CashSpent);
                break;
            // Reached by a click while the timer runs. It is logged and otherwise ignored, whereas
            // an unknown state in ShowUnlockState throws.
            default:
                var message = $"[AREAINFO] Upgrade button OnClick cannot handle {area.UpgradeState.Value}";
                Services.Logger.Log(LogLevel.Error, message, new ArgumentOutOfRangeException(nameof(area), message), null);
                break;
        }
    }

    // A failed video shortens the timer as a finished one does: the player sat through what was shown. A timer that ran
    // out while the video played leaves nothing to shorten, and the room waits to be completed.
    private void OnAdWatched(RewardedVideoResult result)
    {
        // The pattern covers two cases at once: no station yet, and an area that is no longer
        // upgrading. Neither changes anything.
        if (_station?.AreaModelPool.GetArea(Services.Model.AreaId.AreaType) is { UpgradeState.Value: AreaUpgradeState.Upgrading } area)
            area.SpeedUpUnlocking();
    }

    private void SetupExpandUnlockSection(IAreaModel area, ICustomLifecycle section)
    {
        // Releases the previous level's icons and group views before new ones are spawned, so that
        // the lists do not grow with each level.
        section.Reset();
        var tab = View.ExpandTab;
        var table = Services.CityData.GetItemData(area.AreaId.AreaType);
        var ids = table.GetItemIds(area.AreaId.FireStationId).ToList();
        Art.Icons.IconName IconOf(int id) => Services.Config.GetItemSettings(area.AreaId.AreaType, table.GetItemTypeId(id)).FirstOrDefault()?.IconSprite ?? Art.Icons.IconName.Info;
        if (area.IsMaxLevel.Value)
        {
            // At the top level nothing is left to unlock, so the tab lists all the area's items
            // under the level they require. Groups appear in the order in which their level first
            // occurs in the table: requirements 1, 1, 2, 3 give three groups.
            foreach (var group in ids.GroupBy(table.GetAreaLevelRequirement))
            {
                var groupView = _levelGroups.Spawn(section);
                groupView.Level = ParamLocalization.LevelX(group.Key);
                tab.MaxLevelLayout.Add(groupView.Root);
                foreach (var id in group)
                    AddIcon(groupView.LayoutTransform, IconOf(id));
            }

            return;
        }

        // Shows what the next level brings and nothing beyond it: at level 2 these are the items
        // that require level 3. The row stays empty if there are none.
        foreach (var id in ids.Where(id => table.GetAreaLevelRequirement(id) == area.Level.Value + 1))
            AddIcon(tab.ItemsLayout, IconOf(id));

        void AddIcon(Engine.Interface.Element parent, Art.Icons.IconName icon)
        {
            // Spawned on the section's lifecycle, so the icon goes when the level changes or the
            // panel closes.
            var view = _unlockableItems.Spawn(section);
            view.Icon = icon;
            parent.Add(view.Root);
        }
    }
}
