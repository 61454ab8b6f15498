using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Selection;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Shell.Flags;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Sessions;

namespace Pyrelane.Game.EventCities.Hud;

/// <summary>
/// In the event city the hint shows on the first visit and whenever the event city is the first thing a sitting
/// loads; opening the city list puts it away.
/// </summary>
public sealed class EventBackToCityTooltipModel : IEventBackToCityTooltipModel
{
    public const double SessionJustStartedLimitInSeconds = 3.0;

    private readonly ReactiveProperty<bool> _show = new(false);

    public EventBackToCityTooltipModel(
        IProgressModel progress, IOccursOncePersistence flags, ISessionService sessions, IOpenedPanelProvider panels, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(progress);
        ArgumentNullException.ThrowIfNull(flags);
        ArgumentNullException.ThrowIfNull(sessions);
        ArgumentNullException.ThrowIfNull(panels);
        _show.AddTo(disposer);
        if (progress.CurrentCityId.Value != CityId.EventCity)
            return;
        _show.Value = sessions.SessionDuration.Value <= SessionJustStartedLimitInSeconds || !flags.BackToCityTooltipShown.Value;
        if (_show.Value)
            flags.BackToCityTooltipShown.Value = true;
        panels.OpenPanels.ObserveCountChanged(true)
            .Where(_ => panels.IsPanelOpened<CitySelectionPanelView>())
            .Subscribe(_ => _show.Value = false)
            .AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<bool> ShowTooltip => _show;
}
