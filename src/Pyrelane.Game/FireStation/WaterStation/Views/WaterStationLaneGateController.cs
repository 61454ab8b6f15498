using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Game.FireStation.WaterStation.Refilling;
using Pyrelane.Game.Shell.Views.Progress;

namespace Pyrelane.Game.FireStation.WaterStation.Views;

/// <summary>
/// Binds a gate to its model: shown once its refill station is bought, open while the model says so, and once its
/// lane exists, its sign and ring follow the lane's filling.
/// </summary>
public sealed class WaterStationLaneGateController
{
    private WaterStationLaneGateController(
        IWaterStationLaneGateModel model, WaterStationLaneGateView view, IWaterRefillStationInteractionModelPool refills,
        WaterRefillProgressIndicatorStateProvider.Factory providers, IDisposer disposer)
    {
        model.IsVisible.Subscribe(view.SetVisible).AddTo(disposer);
        model.IsVisible.CombineLatest(model.IsGateOpen, static (visible, open) => visible && open)
            .Subscribe(view.ToggleGate).AddTo(disposer);
        view.IsLaneRefilling = false;
        var lane = refills.GetByItemIdWhenAvailable(model.RefillStationItemId);
        if (lane is IDisposable pending)
            pending.AddTo(disposer);
        lane.Then(refill =>
        {
            var state = providers.Create(refill);
            _ = new ProgressIndicatorController(view.ProgressIndicator, state, disposer);
            state.IsRunning.Subscribe(running => view.IsLaneRefilling = running).AddTo(disposer);
        });
    }

    /// <summary>Binds the gates of the water station.</summary>
    public sealed class Factory(
        IWaterRefillStationInteractionModelPool refills, WaterRefillProgressIndicatorStateProvider.Factory providers, IDisposer disposer)
    {
        public WaterStationLaneGateController Create(IWaterStationLaneGateModel model, WaterStationLaneGateView view) =>
            new(model, view, refills, providers, disposer);
    }
}
