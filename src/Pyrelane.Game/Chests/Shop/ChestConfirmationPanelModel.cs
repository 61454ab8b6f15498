/*
 * Holds the one chest package awaiting confirmation, as an optional that starts empty. ShowFor
 * replaces it and Hide empties it; neither touches the panel, which opens and closes by
 * subscribing to SelectedChestPackage. The property lives as long as the disposer given to the
 * constructor.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Chests.Shop;

/// <summary>The chest package whose confirmation is open; the panel is open exactly while one is selected.</summary>
public interface IChestConfirmationPanelModel
{
    IReadOnlyReactiveProperty<IOptional<IIgpPackageModel>> SelectedChestPackage { get; }

    void ShowFor(IIgpPackageModel package);

    void Hide();
}

/// <inheritdoc cref="IChestConfirmationPanelModel"/>
public sealed class ChestConfirmationPanelModel : IChestConfirmationPanelModel
{
    private readonly ReactiveProperty<IOptional<IIgpPackageModel>> _selected;

    public ChestConfirmationPanelModel(IDisposer disposer) =>
        _selected = new ReactiveProperty<IOptional<IIgpPackageModel>>(Optional.Empty<IIgpPackageModel>()).AddTo(disposer);

    public IReadOnlyReactiveProperty<IOptional<IIgpPackageModel>> SelectedChestPackage => _selected;

    public void ShowFor(IIgpPackageModel package)
    {
        // Null is refused here, so an empty selection comes only from the start or from Hide.
        ArgumentNullException.ThrowIfNull(package);
        _selected.Value = Optional.Of(package);
    }

    public void Hide() => _selected.Value = Optional.Empty<IIgpPackageModel>();
}
