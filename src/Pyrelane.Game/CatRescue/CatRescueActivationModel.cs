using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.CatRescue.Config;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.Progress;

namespace Pyrelane.Game.CatRescue;

/// <summary>Whether the loaded city takes part in the cat rescue, and whether it did not yet when the level began.</summary>
public interface ICatRescueActivationModel
{
    /// <summary>Only ever turns from false to true.</summary>
    IReadOnlyReactiveProperty<bool> CanJoinEvent { get; }

    /// <summary>The rescue was still locked in this city when the level loaded.</summary>
    bool IsFirstOpenEvent { get; }
}

/// <summary>Unlocks the rescue once the city's item upgrades reach the configured total.</summary>
public sealed class CatRescueActivationModel : ICatRescueActivationModel, IInitializable
{
    private readonly ReactiveProperty<bool> _canJoin;
    private readonly IReadOnlyReactiveProperty<int> _upgrades;
    private readonly ICatRescueConfig _config;
    private readonly IDisposer _disposer;

    public CatRescueActivationModel(
        IActiveCityIdProvider city, IAreaUpgradesCountModel upgrades, ICatRescueConfig config, IDisposer disposer)
    {
        CityId = city.ActiveCityId;
        _config = config;
        _disposer = disposer;
        _upgrades = upgrades.GetTotalItemUpgrades(CityId);
        _canJoin = new ReactiveProperty<bool>(_upgrades.Value >= config.MinTotalMainMapUpgrades).AddTo(disposer);
        IsFirstOpenEvent = !_canJoin.Value;
    }

    public Cities.CityId CityId { get; }

    public IReadOnlyReactiveProperty<bool> CanJoinEvent => _canJoin;

    public bool IsFirstOpenEvent { get; }

    public void Initialize()
    {
        if (!CatRescueModel.IsMainCity(CityId) || _canJoin.Value)
            return;
        _upgrades.Where(total => total >= _config.MinTotalMainMapUpgrades).Take(1)
            .Subscribe(_ => _canJoin.Value = true)
            .AddTo(_disposer);
    }
}
