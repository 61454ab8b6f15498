/*
 * Fills the panel with one row per milestone of the current event and binds its fill, count and
 * footer to that event. InitializeView subscribes SetUp to the current event, and each change ends
 * the old rows' lifecycle before building anew. Rows and bindings belong to the event lifecycle,
 * the button and the event subscription to the panel's own disposer. The scroll controller finds a
 * row through the id lookup that SetUp refills.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.EventCities.Progress;

/// <summary>
/// Lists the current event's milestones, rebuilt when the event changes; its scroll controller brings the milestone
/// being worked on into sight at each opening.
/// </summary>
public sealed class EventMilestoneProgressPanelController : PanelController<EventMilestoneProgressPanelView>
{
    private readonly IEventCityFeatureModel _feature;
    private readonly IAreaUpgradesCountModel _upgrades;
    private readonly EventMilestoneProgressPanelItemController.Factory _rows;
    private readonly EventMilestoneProgressPanelScrollController _scroll;
    private readonly ICustomLifecycle _eventLifecycle;
    private readonly Dictionary<int, EventMilestoneProgressPanelItemView> _rowsById = [];

    public EventMilestoneProgressPanelController(
        IScope scope, IPanelOpenStrategy panelOpenStrategy, IPanelControllerDependenciesProvider dependenciesProvider,
        IEventCityFeatureModel feature, IAreaUpgradesCountModel upgrades, EventMilestoneProgressPanelItemController.Factory rows,
        EventMilestoneProgressPanelScrollController.Factory scroll)
        : base(scope.Resolve<EventMilestoneProgressPanelView>, panelOpenStrategy, dependenciesProvider)
    {
        _feature = feature;
        _upgrades = upgrades;
        _rows = rows;
        _eventLifecycle = CustomLifecycle.Create(Disposer);
        // View and rows are passed as functions, so they are looked up when needed: the rows
        // change with the event, and an unknown id gives null.
        _scroll = scroll.Create(Disposer, () => View.ScrollRect, id => _rowsById.GetValueOrDefault(id));
    }

    public override void Open()
    {
        base.Open();
        _scroll.OnOpened();
    }

    protected override void InitializeView()
    {
        View.GoToEventButton.OnButtonClicked.Subscribe(_ => Close(false)).AddTo(Disposer);
        _feature.Current.Subscribe(_ => SetUp()).AddTo(Disposer);
    }

    private IEventCityModel? Current => _feature.Current.Value.Match<IEventCityModel, IEventCityModel?>(static m => m, static () => null);

    private void SetUp()
    {
        // Ends the previous event's rows and bindings before the check for a current one, so they
        // are gone even when no event follows.
        _eventLifecycle.Reset();
        _rowsById.Clear();
        if (Current is not { } current)
            return;
        var milestones = current.MilestoneModelPool.Milestones;
        for (var i = 0; i < milestones.Count; i++)
        {
            // Each row also gets its successor, null for the last: three milestones give the index
            // pairs 0 and 1, 1 and 2, 2 and null.
            var row = _rows.Create(milestones[i], i + 1 < milestones.Count ? milestones[i + 1] : null, current.MetaModel.RewardVariant,
                View.MilestoneItemParent, _eventLifecycle);
            _rowsById[milestones[i].Id] = row.View;
        }

        // The first and last milestones are indexed below, which would throw on an empty list.
        if (milestones.Count == 0)
            return;
        current.MilestoneModelPool.GetProgressPercentageSinceLastMilestone(milestones[0].Id)
            .Subscribe(p => View.FillPercentage = p).AddTo(_eventLifecycle);
        _upgrades.GetTotalItemUpgradesWithoutFirstFireStationAutoUpgrades(CityId.EventCity)
            .Subscribe(count => View.Progress = count).AddTo(_eventLifecycle);
        // The footer stays until the last listed milestone is completed.
        milestones[^1].IsCompleted.Subscribe(done => View.FooterTextObject.Visible = !done).AddTo(_eventLifecycle);
    }
}
