using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Economy.AdBoost;
using Pyrelane.Game.Economy.InstantCash;
using Pyrelane.Game.Economy.Offline.Panels;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Store;
using Pyrelane.Playtest.Gallery.ShellPages;
using Pyrelane.Playtest.Soak;

namespace Pyrelane.Playtest.Gallery.StationPages;

/// <summary>The texts the HUD and the instant-cash pages fill, as their controllers do, with the shipped settings.</summary>
internal static class OfflineIncomeFill
{
    public const string CashIcon = "<sprite=\"InLineSpriteSheet\" name=\"CashIdleCity\" tint=0>";

    public static string Tr(GalleryTexts texts, string term) => texts.GetTranslation(term) ?? term;

    public static string Format(GalleryTexts texts, string term, params object[] values) =>
        string.Format(texts.CurrentCulture, Tr(texts, term), values);

    public static string Duration(double seconds) =>
        TimeFormatter.ConvertTimeToString(seconds, TimeFormatter.TimeSuffix.d, TimeFormatter.TimeSuffix.s, 2);
}

/// <summary>
/// Back after three hours in a city that earns as the introduction leaves it: the welcome-back panel opened and
/// filled by its controller, its two hours' earnings offered and Continue shown once the three seconds have passed.
/// </summary>
public class IdleCashPanelScreen(string languageCode = "en") : PlayedPanelScreen(languageCode)
{
    public override Type? PanelView => typeof(IdleCashPanelView);

    protected override void Open(GameDriver game, Scope level)
    {
        IntroductionOutcome.Apply(game.Host.SceneScope((int)SceneIndex.Savegame)!, level);
        Prepare(level);
        game.Frames(2);
        game.Minimise(TimeSpan.FromHours(3));
        game.RunUntil(() => game.VisibleTexts().Contains(Welcome(game)), what: "with the welcome-back panel");
        game.Advance(IdleCashPanelController.CloseDelay + TimeSpan.FromSeconds(0.2));
    }

    /// <summary>Sets the city up before the player leaves it.</summary>
    protected virtual void Prepare(Scope level)
    {
    }

    private static string Welcome(GameDriver game) =>
        game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<ILocalizationService>().Translate("Offline.Title");
}

/// <summary>The welcome back in German. Time away never takes cash, so a city at a loss is offered nothing and greeted by no panel.</summary>
public sealed class IdleCashPanelGermanScreen() : IdleCashPanelScreen("de");

/// <summary>After the video: the offer before and after doubling, as the panel's video pays it.</summary>
public sealed class IdleCashGainedPanelScreen() : PlayedPanelScreen("en")
{
    public override Type? PanelView => typeof(IdleCashGainedPanelView);

    protected override void Open(GameDriver game, Scope level)
    {
        IntroductionOutcome.Apply(game.Host.SceneScope((int)SceneIndex.Savegame)!, level);
        game.Frames(2);
        game.Minimise(TimeSpan.FromHours(3));
        var video = level.Resolve<IRewardedVideoCollectionModel<RewardedVideoPlacement>>()[RewardedVideoPlacement.DoubleIdleCash];
        game.RunUntil(() => game.VisibleTexts().Contains("Collect x2 cash") && video.IsAvailable.Value, what: "with the video ready");
        game.Frames(30);
        game.Click("Collect x2 cash");
        game.Advance(TimeSpan.FromSeconds(5.2));
        game.Click("Collect reward");
        game.Frames(3);
        game.RunUntil(() => game.VisibleTexts().Contains("Doubled!"), what: "with the doubled cash shown");
    }
}

/// <summary>
/// The ad-boost panel opened from the HUD as a player opens it, filled by its controller once the sandbox store has
/// started: the boost, and under it the first profit boost the shop sells; in German, with that one owned and the next
/// offered in its place.
/// </summary>
public class AdBoostPanelScreen(string languageCode = "en", bool firstBoostOwned = false) : PlayedPanelScreen(languageCode)
{
    public override Type? PanelView => typeof(AdBoostPanelView);

    protected override void Open(GameDriver game, Scope level)
    {
        var store = game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<IIapService>();
        game.RunUntil(() => store.IsInitialized.Value, what: "with the store started");
        if (firstBoostOwned)
            game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<IIapPackageCollectionPersistence>().IsOwned(4).Value = true;
        game.Click(game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<HudView>().AdBoostButtonView.Button);
        game.Advance(TimeSpan.FromSeconds(1));
    }
}

/// <summary>The ad boost in German, the small profit boost owned and the big one offered.</summary>
public sealed class AdBoostPanelGermanScreen() : AdBoostPanelScreen("de", firstBoostOwned: true);

/// <summary>The instant-cash offer of five hours' profit.</summary>
public sealed class InstantCashAdPanelScreen() : TextFilledPanelScreen<InstantCashAdPanelView>("en")
{
    protected override void Fill(InstantCashAdPanelView view, GalleryTexts texts)
    {
        view.CashText.Text = $"{OfflineIncomeFill.CashIcon} +{NumberFormatter.MinifyFormat(4_825)}";
        view.VideoButton.SetState(RewardedVideoButtonState.Ready);
        FeaturePages.ShopFill.NoAdsCard(view.NoAdsCard, texts, storeReady: true);
    }
}

/// <summary>The instant-cash offer in German.</summary>
public sealed class InstantCashAdPanelGermanScreen() : TextFilledPanelScreen<InstantCashAdPanelView>("de")
{
    protected override void Fill(InstantCashAdPanelView view, GalleryTexts texts)
    {
        view.CashText.Text = $"{OfflineIncomeFill.CashIcon} +{NumberFormatter.MinifyFormat(4_825)}";
        view.VideoButton.SetState(RewardedVideoButtonState.Ready);
        FeaturePages.ShopFill.NoAdsCard(view.NoAdsCard, texts, storeReady: true);
    }
}

/// <summary>
/// The HUD as an hour is paid: the profit per minute under the cash, the hour's pop-up, the ad-boost button with its
/// time left and the badge of a held profit boost, and the instant-cash banner slid in.
/// </summary>
public sealed class HudIncomeScreen : HudScreen
{
    public override void Show(InterfaceRoot root)
    {
        base.Show(root);
        var hud = root.Layer(UiLayer.Hud).Children.OfType<Game.Presentation.Hud.HudView>().Single();
        var texts = new GalleryTexts("en");
        hud.ResourcesHudView.ProfitText = $"<color=#20C944FF>+{OfflineIncomeFill.Format(texts, "XPerMinute", NumberFormatter.MinifyFormat(965))}</color>";
        var detail = hud.ResourcesHudDetailView;
        detail.IncomeText = $"{OfflineIncomeFill.CashIcon} +{NumberFormatter.MinifyFormat(1_240)} {OfflineIncomeFill.Tr(texts, "Offline.Income")}";
        detail.WagesText = $"{OfflineIncomeFill.CashIcon} -{NumberFormatter.MinifyFormat(275)} {OfflineIncomeFill.Tr(texts, "Offline.Wages")}";
        detail.Visible = true;
        detail.Alpha = 1;
        var boost = hud.AdBoostButtonView;
        boost.Visible = true;
        boost.LabelText = $"{OfflineIncomeFill.CashIcon} x2";
        boost.TimeLabel.Text = OfflineIncomeFill.Duration(1_530);
        boost.Badge.Visible = true;
        boost.BadgeText.Text = $"{OfflineIncomeFill.CashIcon}+25%";
        var banner = hud.InstantCashBannerView;
        banner.LabelText = OfflineIncomeFill.Tr(texts, "InstantCash.Banner");
        banner.Visible = true;
    }
}
