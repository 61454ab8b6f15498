using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Presentation.Hud;

/// <summary>The resource bars' state of one city: how tall the band must be, and whether the income pop-up may show.</summary>
public interface IResourcesHudModel
{
    /// <summary>The band's height from the window's top edge: its own height and the top inset of a notch.</summary>
    float CalculateHeight(Insets safeInsets);

    IReadOnlyReactiveProperty<bool> CanShowIncome { get; }

    void EnableIncome(bool setEnabled);
}

/// <summary>Starts with the income pop-up allowed, afresh in every city.</summary>
public sealed class ResourcesHudModel(IDisposer disposer) : IResourcesHudModel
{
    private readonly ReactiveProperty<bool> _canShowIncome = new ReactiveProperty<bool>(true).AddTo(disposer);

    public IReadOnlyReactiveProperty<bool> CanShowIncome => _canShowIncome;

    public float CalculateHeight(Insets safeInsets) => ResourcesHudView.DefaultHeight + safeInsets.Top;

    public void EnableIncome(bool setEnabled) => _canShowIncome.Value = setEnabled;
}
