using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;

namespace Pyrelane.Game.Captains.Tab;

/// <summary>Builds the captain tab for one opening of the area panel: the slot, then the list.</summary>
public sealed class CaptainAssignmentTabController
{
    private CaptainAssignmentTabController(
        CaptainAssignmentTabView view, AreaId area, CaptainTabServices services, PanelViewPool<CaptainAssignmentOptionView> pool, IEventBus events,
        IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(view);
        _ = new AssignedCaptainController(view.AssignedCaptainView, area, services, disposer);
        _ = new CaptainGroupController(view.CaptainGroupView, area, services, pool, events, disposer);
    }

    /// <summary>Made by the area panel at each opening, with the opening's owner.</summary>
    public sealed class Factory(CaptainTabServices services, IEventBus events)
    {
        private readonly PanelViewPool<CaptainAssignmentOptionView> _pool = new(static () => new CaptainAssignmentOptionView(), static v => v);

        public void Create(CaptainAssignmentTabView view, AreaId area, IDisposer disposer) =>
            _ = new CaptainAssignmentTabController(view, area, services, _pool, events, disposer);
    }
}
