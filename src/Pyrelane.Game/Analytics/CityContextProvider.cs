using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.Progress;
using Pyrelane.Game.SeasonPass;

namespace Pyrelane.Game.Analytics;

/// <summary>Where the player is, for the context of an analytics payload.</summary>
public interface ICityContextProvider
{
    Dictionary<string, string> GetCurrentCitySourceContext();

    Dictionary<string, string> GetCurrentCitySourceContextWithoutMilestone();
}

/// <summary>
/// The loaded city's context, the current event's identity while there is one (in the main cities too) and the
/// current season's.
/// </summary>
public sealed class CityContextProvider(
    IActiveCityIdProvider activeCity, ICurrentSeasonPassProvider? seasons = null, IEventCityFeatureModel? events = null)
    : ICityContextProvider
{
    public Dictionary<string, string> GetCurrentCitySourceContext()
    {
        var context = GetCurrentCitySourceContextWithoutMilestone();
        events?.Current.Value.IfPresent(city =>
        {
            var reached = city.MilestoneModelPool.Milestones.Where(m => m.IsCompleted.Value).Select(m => m.Id).DefaultIfEmpty(-1).Max();
            context["HighestReachedMilestone"] = PayloadContextFactory.Number(reached);
        });
        return context;
    }

    public Dictionary<string, string> GetCurrentCitySourceContextWithoutMilestone()
    {
        var context = new Dictionary<string, string> { ["CityId"] = PayloadContextFactory.Number((int)activeCity.ActiveCityId) };
        events?.Current.Value.IfPresent(city =>
        {
            context["EventId"] = city.MetaModel.Id;
            context["EventTheme"] = PayloadContextFactory.Name(city.MetaModel.Theme);
            context["EventRewardVariant"] = PayloadContextFactory.Name(city.MetaModel.RewardVariant);
        });
        seasons?.Current.Value.IfPresent(season =>
        {
            context["SeasonPassId"] = season.MetaModel.Id;
            context["SeasonPassNumber"] = PayloadContextFactory.Number(season.MetaModel.Number);
            context["SeasonPassRewardVariant"] = PayloadContextFactory.Name(season.MetaModel.SeasonPassRewardVariant);
        });
        return context;
    }
}
