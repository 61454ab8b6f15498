using System.Reactive.Linq;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.EventCities.Models;

namespace Pyrelane.Game.EventCities.Progress;

/// <summary>
/// Scrolls the milestone list a frame after each opening, once its rows have their places, to the row before the
/// milestone being worked on (the last one once all are reached), so the milestone reached last stays in sight.
/// </summary>
public sealed class EventMilestoneProgressPanelScrollController
{
    private const float ScrollSeconds = 0.5f;
    private readonly IDisposer _disposer;
    private readonly Func<ScrollView> _scrollRect;
    private readonly Func<int, Element?> _rowOf;
    private readonly IEventCityFeatureModel _feature;
    private readonly IDispatcher _dispatcher;

    private EventMilestoneProgressPanelScrollController(
        IDisposer disposer, Func<ScrollView> scrollRect, Func<int, Element?> rowOf, IEventCityFeatureModel feature, IDispatcher dispatcher)
    {
        _disposer = disposer;
        _scrollRect = scrollRect;
        _rowOf = rowOf;
        _feature = feature;
        _dispatcher = dispatcher;
    }

    /// <summary>Called at each opening of the panel.</summary>
    public void OnOpened() => _dispatcher.EveryUpdate.Take(1).Subscribe(_ => Scroll()).AddTo(_disposer);

    private void Scroll()
    {
        var milestones = _feature.Current.Value.Match(static m => m.MilestoneModelPool.Milestones, static () => []);
        if (milestones.Count == 0)
            return;
        var target = milestones.FirstOrDefault(static m => !m.IsCompleted.Value) ?? milestones[^1];
        if (_rowOf(Math.Max(0, target.Id - 1)) is { } row)
            _scrollRect().ScrollTo(row, ScrollSeconds);
    }

    /// <summary>Made once by the panel, for the panel's life; the list and its rows are looked up when it scrolls.</summary>
    public sealed class Factory(IEventCityFeatureModel feature, IDispatcher dispatcher)
    {
        public EventMilestoneProgressPanelScrollController Create(IDisposer disposer, Func<ScrollView> scrollRect, Func<int, Element?> rowOf) =>
            new(disposer, scrollRect, rowOf, feature, dispatcher);
    }
}
