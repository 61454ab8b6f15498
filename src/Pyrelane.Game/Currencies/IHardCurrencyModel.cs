using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Currencies;

/// <summary>The premium balance as the in-game shop pays from it; it logs no analytics of its own.</summary>
public interface IHardCurrencyModel
{
    IReadOnlyReactiveProperty<double> Amount { get; }

    bool TryDeduct(double cost);
}
