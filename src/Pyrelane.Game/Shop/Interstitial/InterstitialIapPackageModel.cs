using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Shop.Interstitial;

/// <summary>Which package the interstitial offer shows, and opening it for one.</summary>
public interface IInterstitialIapPackageModel
{
    /// <summary>The package of the latest opening; 0 before the first.</summary>
    IReadOnlyReactiveProperty<int> SelectedIapId { get; }

    void OpenFor(int iapId);
}

/// <inheritdoc />
public sealed class InterstitialIapPackageModel(IOpenPanelService panels, IDisposer disposer) : IInterstitialIapPackageModel
{
    private readonly ReactiveProperty<int> _selected = new ReactiveProperty<int>(0).AddTo(disposer);

    public IReadOnlyReactiveProperty<int> SelectedIapId => _selected;

    public void OpenFor(int iapId)
    {
        _selected.Value = iapId;
        panels.OpenPanel<InterstitialIapPackagePanelView>();
    }
}
