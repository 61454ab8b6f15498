using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.FireStation.Panels;

/// <summary>
/// Which area the area panel is open for, at which tab, and which of its items is selected. Any feature opens the
/// panel here; an empty tab means the panel is closed.
/// </summary>
public interface IAreaInfoPanelModel
{
    /// <summary>The area of the last opening; kept after the panel closes.</summary>
    AreaId AreaId { get; }

    /// <summary>The selected item of the upgrade tab; any feature may write it to select an item.</summary>
    IReactiveProperty<IOptional<int>> SelectedItemId { get; }

    /// <summary>The camera's zoom when the panel last opened, restored when it closes.</summary>
    float InitialCameraOrthographicSize { get; set; }

    IObservable<AreaId> OnOpenPanel { get; }

    /// <summary>The tab shown; writing it switches the tab of an open panel.</summary>
    IReactiveProperty<IOptional<AreaInfoPanelTabType>> CurrentTab { get; }

    /// <summary>Opens the panel on <paramref name="areaId"/>, or rebuilds it for that area when it is open.</summary>
    void OpenPanelForArea(AreaId areaId, AreaInfoPanelTabType openAtTabType);

    void SwitchTab(AreaInfoPanelTabType tabType);
}

/// <inheritdoc cref="IAreaInfoPanelModel"/>
public sealed class AreaInfoPanelModel : IAreaInfoPanelModel
{
    private readonly Subject<AreaId> _onOpenPanel;

    public AreaInfoPanelModel(IDisposer disposer)
    {
        _onOpenPanel = new Subject<AreaId>().AddTo(disposer);
        SelectedItemId = new ReactiveProperty<IOptional<int>>(Optional.Empty<int>()).AddTo(disposer);
        CurrentTab = new ReactiveProperty<IOptional<AreaInfoPanelTabType>>(Optional.Empty<AreaInfoPanelTabType>()).AddTo(disposer);
    }

    public AreaId AreaId { get; private set; }

    public IReactiveProperty<IOptional<int>> SelectedItemId { get; }

    public float InitialCameraOrthographicSize { get; set; }

    public IObservable<AreaId> OnOpenPanel => _onOpenPanel;

    public IReactiveProperty<IOptional<AreaInfoPanelTabType>> CurrentTab { get; }

    public void OpenPanelForArea(AreaId areaId, AreaInfoPanelTabType openAtTabType)
    {
        AreaId = areaId;
        // The tab is set first, so the opening already sees it.
        CurrentTab.Value = Optional.Of(openAtTabType);
        _onOpenPanel.OnNext(areaId);
    }

    public void SwitchTab(AreaInfoPanelTabType tabType) => CurrentTab.Value = Optional.Of(tabType);
}
