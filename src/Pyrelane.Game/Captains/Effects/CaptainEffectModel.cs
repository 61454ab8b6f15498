/*
 * Follows one captain's assignment and switches its effect on or off. Each assignment change
 * arrives in OnAssignment, which ends in Start, in Stop or in no change; those two drive the
 * strategy and then the IsActive flag. The constructor's order matters, because the strategy and
 * the subscription both read members set before them.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Captains.Assignments;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Progress;

namespace Pyrelane.Game.Captains.Effects;

/// <summary>
/// Starts the effect where its captain is assigned in the loaded city and the effect fits the room, and stops it when
/// the captain leaves. An assignment in another city leaves the effect as it is: a move between cities always passes
/// through no assignment first.
/// </summary>
public sealed class CaptainEffectModel : ICaptainEffectModel
{
    private readonly ReactiveProperty<bool> _isActive;
    private readonly ICaptainEffectApplicationStrategy _strategy;
    private readonly IActiveCityIdProvider _activeCity;

    public CaptainEffectModel(
        ICaptainAssignmentSource captain, IActiveCityIdProvider activeCity, ICaptainData data, IEffectApplicationFactory strategies,
        IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(captain);
        _activeCity = activeCity;
        EffectType = data.GetEffectType(captain.Id);
        EffectArea = data.GetEffectArea(captain.Id);
        // The factor is worked out again at each level change, so a strategy that holds this
        // property needs no second Apply when the captain levels up.
        BonusFactor = captain.Level.Select(l => data.GetEffectFactor(EffectType, l, captain.Rarity)).ToReadOnlyReactiveProperty().AddTo(disposer);
        _isActive = new ReactiveProperty<bool>(false).AddTo(disposer);
        _strategy = strategies.Create(this);
        // Subscribed after the strategy and the flag exist, because the handler can run at once
        // with the current assignment.
        captain.Assignment.Subscribe(OnAssignment).AddTo(disposer);
        disposer.OnDisposal(_strategy.Cancel);
    }

    public CaptainEffectType EffectType { get; }

    public IReadOnlyReactiveProperty<double> BonusFactor { get; }

    public IOptional<AreaType> EffectArea { get; }

    public IReadOnlyReactiveProperty<bool> IsActive => _isActive;

    private void OnAssignment(IOptional<ICaptainAssignment> assignment)
    {
        if (assignment.IsNotPresent)
        {
            Stop();
            return;
        }

        var value = assignment.ValueOr(default(ICaptainAssignment)!);
        if (value.CityId != _activeCity.ActiveCityId)
            return;
        // An absent EffectArea means every room type passes; a present one must equal the room's
        // type, so moving to a different type of room in this city takes the effect off.
        if (EffectArea.IsPresent && !EffectArea.Matches(a => a == value.AreaId.AreaType))
        {
            Stop();
            return;
        }

        Start(value.AreaId);
    }

    private void Start(AreaId areaId)
    {
        // A general effect gets past the room comparison and can still meet a room its strategy
        // has no stat for; nothing is applied then.
        if (!_strategy.IsApplicableToArea(areaId.AreaType))
            return;
        _strategy.Apply(areaId);
        _isActive.Value = true;
    }

    private void Stop()
    {
        _strategy.Cancel();
        _isActive.Value = false;
    }

    /// <summary>Makes the effect of one captain.</summary>
    public sealed class Factory(IActiveCityIdProvider activeCity, ICaptainData data, IEffectApplicationFactory strategies)
    {
        public ICaptainEffectModel Create(ICaptainAssignmentSource captain, IDisposer disposer) =>
            new CaptainEffectModel(captain, activeCity, data, strategies, disposer);
    }
}
