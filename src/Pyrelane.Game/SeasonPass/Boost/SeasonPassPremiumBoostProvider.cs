/*
 * Shares the boost through a reactive property: the boost model passes itself to Initialize from
 * its own constructor, and readers of the provider interface then get it in place of the initial
 * null.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.SeasonPass.Boost;

/// <summary>The level's Gold Pass boost, once it has been made; null until then.</summary>
public interface ISeasonPassPremiumBoostProvider
{
    IReadOnlyReactiveProperty<ISeasonPassPremiumBoostModel?> SeasonPassPremiumBoostModel { get; }
}

/// <inheritdoc cref="ISeasonPassPremiumBoostProvider" />
public sealed class SeasonPassPremiumBoostProvider(IDisposer disposer) : ISeasonPassPremiumBoostProvider, ISeasonPassPremiumBoostInitializer
{
    private readonly ReactiveProperty<ISeasonPassPremiumBoostModel?> _model = new ReactiveProperty<ISeasonPassPremiumBoostModel?>(null).AddTo(disposer);

    public IReadOnlyReactiveProperty<ISeasonPassPremiumBoostModel?> SeasonPassPremiumBoostModel => _model;

    /// <summary>
    /// A later call replaces the model held before.
    /// </summary>
    public void Initialize(ISeasonPassPremiumBoostModel model) => _model.Value = model;
}
