using Pyrelane.Game.Progress;
using Pyrelane.Game.SeasonPass;

namespace Pyrelane.Game.Analytics;

/// <summary>Where the player is, for the context of an analytics payload.</summary>
public interface ICityContextProvider
{
    Dictionary<string, string> GetCurrentCitySourceContext();

    Dictionary<string, string> GetCurrentCitySourceContextWithoutMilestone();
}

/// <summary>The loaded city's context, and the current season's identity while there is one.</summary>
public sealed class CityContextProvider(IActiveCityIdProvider activeCity, ICurrentSeasonPassProvider? seasons = null) : ICityContextProvider
{
    public Dictionary<string, string> GetCurrentCitySourceContext() => GetCurrentCitySourceContextWithoutMilestone();

    public Dictionary<string, string> GetCurrentCitySourceContextWithoutMilestone()
    {
        var context = new Dictionary<string, string> { ["CityId"] = PayloadContextFactory.Number((int)activeCity.ActiveCityId) };
        seasons?.Current.Value.IfPresent(season =>
        {
            context["SeasonPassId"] = season.MetaModel.Id;
            context["SeasonPassNumber"] = PayloadContextFactory.Number(season.MetaModel.Number);
            context["SeasonPassRewardVariant"] = PayloadContextFactory.Name(season.MetaModel.SeasonPassRewardVariant);
        });
        return context;
    }
}
