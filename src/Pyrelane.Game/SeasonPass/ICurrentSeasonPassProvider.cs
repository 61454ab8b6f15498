using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Analytics;

namespace Pyrelane.Game.SeasonPass;

/// <summary>The season being played, if any; it tells analytics which season is played.</summary>
public interface ICurrentSeasonPassProvider : ISeasonContextSource
{
    IReadOnlyReactiveProperty<IOptional<ISeasonPassModel>> Current { get; }

    /// <summary>True while the current season runs.</summary>
    IReadOnlyReactiveProperty<bool> HasSeasonInActiveState { get; }

    void ISeasonContextSource.AddSeasonContext(Dictionary<string, string> context) => Current.Value.IfPresent(season =>
    {
        context["SeasonPassId"] = season.MetaModel.Id;
        context["SeasonPassNumber"] = PayloadContextFactory.Number(season.MetaModel.Number);
        context["SeasonPassRewardVariant"] = PayloadContextFactory.Name(season.MetaModel.SeasonPassRewardVariant);
    });
}
