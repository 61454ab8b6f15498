using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shop.Cards;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Purchasing;

namespace Pyrelane.Game.Shop.Followup;

/// <summary>
/// Fills a follow-up offer's card: its worth and title from its settings, the banner and description every follow-up
/// card shares, all in the player's language; and binds its buy button.
/// </summary>
public sealed class FollowupShopItemController
{
    public FollowupShopItemController(
        int iapId, FollowupShopItemView view, IIapProcessStrategy strategy, IShopPackagesConfig settings,
        IFactory<int, IapPackageView, IIapProcessStrategy, IapPackageController> buttons, ILocalizationService localization,
        IMVPLogger logger, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (!settings.TryGetFollowupIapOfferSettings(iapId, out var setting))
        {
            logger.Log(LogLevel.Error, $"Can't find settings for IapPackage with id {iapId}", null, null);
            return;
        }
        view.MultiplierImage = setting.MultiplierImage;
        buttons.Create(iapId, view.PackageView, strategy);
        localization.CurrentLanguageCode.Subscribe(_ =>
        {
            view.TitleText.Text = localization.Translate(setting.Title);
            view.BannerText.Text = localization.Translate(FollowupShopItemView.BannerTerm);
            view.DescriptionText.Text = localization.Translate(FollowupShopItemView.DescriptionTerm);
        }).AddTo(disposer);
    }
}
