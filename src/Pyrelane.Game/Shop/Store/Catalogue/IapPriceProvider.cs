using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Shop.Store.Catalogue;

/// <summary>Each product's price as the store writes it, and a loading text until the store has started.</summary>
public interface IIapPriceProvider
{
    IReadOnlyReactiveProperty<bool> IsAvailable { get; }

    string GetLocalizedPrice(int iapId);
}

/// <inheritdoc />
public sealed class IapPriceProvider(IIapMetaDataProvider metadata, IIapLocalizationProvider texts, IDisposer disposer) : IIapPriceProvider
{
    public IReadOnlyReactiveProperty<bool> IsAvailable { get; } =
        metadata.MetaDataDict.Select(static d => d is not null).ToReadOnlyReactiveProperty().AddTo(disposer);

    public string GetLocalizedPrice(int iapId) =>
        metadata.MetaDataDict.Value is { } prices ? prices[iapId].LocalizedPriceString : texts.LoadingDots();
}
