using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Cities;

namespace Pyrelane.Game.Progress;

/// <summary>Where the player is: the city the next load opens, the loaded one, and the current one with its event theme.</summary>
public interface IProgressModel : IActiveCityIdProvider
{
    /// <summary>Setting it writes the savegame at once and loads nothing; the city switch reloads the level.</summary>
    IReactiveProperty<CityId> CurrentCityId { get; }

    IReadOnlyReactiveProperty<FullCityId> CurrentFullCityId { get; }

    void TryExitEventCity();
}

/// <summary>Lives with the level: the loaded city is the current one when the level was built.</summary>
public sealed class ProgressModel : IProgressModel
{
    private readonly IProgressPersistence _persistence;

    public ProgressModel(IProgressPersistence persistence, ICurrentEventTheme eventCities, IDisposer disposer)
    {
        _persistence = persistence;
        ActiveCityId = persistence.CurrentCityId.Value;
        CurrentFullCityId = persistence.CurrentCityId
            .Select(c => c == CityId.EventCity ? new FullCityId(eventCities.CurrentEventTheme) : new FullCityId(c))
            .ToReadOnlyReactiveProperty()
            .AddTo(disposer);
    }

    public CityId ActiveCityId { get; }

    public IReactiveProperty<CityId> CurrentCityId => _persistence.CurrentCityId;

    public IReadOnlyReactiveProperty<FullCityId> CurrentFullCityId { get; }

    public void TryExitEventCity() => _persistence.TryExitEventCity();
}
