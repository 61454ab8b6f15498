using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Items;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shop.Interstitial;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.EventCities.Boost;

/// <summary>
/// Opens the entire-event boost's offer for each moment that fires, as soon as no panel is open; a moment that fires
/// while an earlier one still waits takes its place, so two moments behind open panels open the offer once.
/// </summary>
public sealed class EntireEventBoostOfferTriggerController : IInitializable
{
    private readonly IEntireEventBoostOfferTriggerModel _triggers;
    private readonly IGameStateProvider _state;
    private readonly IInterstitialIapPackageModel _offer;
    private readonly IMVPLogger _logger;
    private readonly IDisposer _disposer;
    private readonly int? _iapId;

    public EntireEventBoostOfferTriggerController(
        IEntireEventBoostOfferTriggerModel triggers, IGameStateProvider state, IInterstitialIapPackageModel offer, IIapProductCatalogue catalogue,
        IMVPLogger logger, IDisposer disposer)
    {
        _triggers = triggers;
        _state = state;
        _offer = offer;
        _logger = logger;
        _disposer = disposer;
        _iapId = catalogue.GetIapPackages().FirstOrDefault(static p => p.IapType == IapType.EntireEventBoost)?.IapId;
    }

    public void Initialize() =>
        _triggers.OnShowOfferTrigger
            .Select(_ => _state.IsGameIdle.Where(static idle => idle).Take(1))
            .Switch()
            .Subscribe(_ => Open())
            .AddTo(_disposer);

    private void Open()
    {
        if (_iapId is { } id)
            _offer.OpenFor(id);
        else
            _logger.Log(LogLevel.Error, "IAP for " + nameof(GameItemType.EntireEventBoost) + " could not be found", null, null);
    }
}
