/*
 * Supplies the texts and picture of the entire-event boost's interstitial offer. The constructor
 * looks up the package and its timer once, and GetVto joins them with the settings of the id it is
 * given. The banners therefore describe the package found at construction, while title,
 * description and picture follow the argument. All texts but the countdown are fixed at the call.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shop.Offers;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Interstitial;

/// <summary>
/// The entire-event boost's interstitial offer: its first banner says how much more the boost is worth, the second
/// counts down to the event's end, reading 0 once it is over. Without such a package both banners stay empty.
/// </summary>
public sealed class EntireEventBoostInterstitialIapPackageResourcesProvider : IConcreteInterstitialIapPackageResourcesProvider
{
    private readonly IInterstitialIapPackageOfferConfig _config;
    private readonly ILocalizationService _localization;
    private readonly IapPackage? _package;
    private readonly IShopItemTimerModel? _timer;

    public EntireEventBoostInterstitialIapPackageResourcesProvider(
        IInterstitialIapPackageOfferConfig config, IIapProductCatalogue catalogue, IShopItemTimerModelFactory timers,
        ILocalizationService localization)
    {
        _config = config;
        _localization = localization;
        _package = catalogue.GetIapPackages().FirstOrDefault(static p => p.IapType == IapType.EntireEventBoost);
        // The timer stays null both without a package and when the factory has none for it; in the
        // second case the first banner still has its text.
        if (_package is not null)
            _timer = timers.Create(_package.IapId).Match(static t => t, static () => null!);
    }

    public IapType IapType => IapType.EntireEventBoost;

    public InterstitialIapPackageOfferVto GetVto(int iapId)
    {
        var settings = _config.GetSettings(iapId);
        var value = _package is null
            ? string.Empty
            : ParamLocalization.XValue(_package.ValueFactor.ToString(_localization.CurrentCulture));
        // An empty text is emitted rather than nothing, because the panel combines both banners
        // and sets neither's visibility until each has given a value.
        var countdown = _timer is null
            ? Observable.Return(string.Empty)
            : _timer.TimeRemaining.Select(s => TimeFormatter.ConvertCountdownToString(s, 3, _localization));
        return new InterstitialIapPackageOfferVto(
            _localization.Translate(settings.Title), _localization.Translate(settings.Description), settings.MainGraphicSprite,
            Observable.Return(value), countdown);
    }
}
