using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Game.SeasonPass.Persistence;

/// <summary>The one stored season, if any, and replacing it.</summary>
public interface ISeasonPassFeaturePersistence
{
    IReadOnlyReactiveProperty<IOptional<ISeasonPassPersistence>> CurrentPersistence { get; }

    /// <summary>Stores a fresh record for the season, discarding the stored one, or clears it for nothing.</summary>
    void SetSeason(IOptional<IRemoteEvent<ISeasonPassAppearance>> season);
}

/// <summary>Over the savegame's section; every call makes a new record, also for the season already stored.</summary>
public sealed class SeasonPassFeaturePersistence : ISeasonPassFeaturePersistence
{
    private readonly SeasonPassFeatureSavegame _section;
    private readonly ISeasonPassSavegameFactory _factory;
    private readonly ISeasonPassPersistenceFacade _facade;
    private readonly ReactiveProperty<IOptional<ISeasonPassPersistence>> _current;

    public SeasonPassFeaturePersistence(
        SeasonPassFeatureSavegame section, ISeasonPassSavegameFactory factory, ISeasonPassPersistenceFacade facade, IDisposer disposer)
    {
        _section = section;
        _factory = factory;
        _facade = facade;
        _current = new ReactiveProperty<IOptional<ISeasonPassPersistence>>(facade.Create(section.CurrentSeason)).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<IOptional<ISeasonPassPersistence>> CurrentPersistence => _current;

    public void SetSeason(IOptional<IRemoteEvent<ISeasonPassAppearance>> season)
    {
        ArgumentNullException.ThrowIfNull(season);
        _section.CurrentSeason = season.Match(_factory.Create, static () => (SeasonPassSavegame?)null);
        _current.Value = _facade.Create(_section.CurrentSeason);
    }
}
