using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Economy.AdBoost;
using Pyrelane.Game.Economy.InstantCash;
using Pyrelane.Game.Economy.Offline.Panels;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Store;
using Pyrelane.Playtest.Gallery.ShellPages;

namespace Pyrelane.Playtest.Gallery.StationPages;

/// <summary>Fills the panels of income over time as their controllers do, with the shipped settings.</summary>
internal static class OfflineIncomeFill
{
    public const string CashIcon = "<sprite=\"InLineSpriteSheet\" name=\"CashIdleCity\" tint=0>";

    public static string Tr(GalleryTexts texts, string term) => texts.GetTranslation(term) ?? term;

    public static string Format(GalleryTexts texts, string term, params object[] values) =>
        string.Format(texts.CurrentCulture, Tr(texts, term), values);

    public static string Duration(double seconds) =>
        TimeFormatter.ConvertTimeToString(seconds, TimeFormatter.TimeSuffix.d, TimeFormatter.TimeSuffix.s, 2);

    public static void Offer(IdleCashPanelView view, GalleryTexts texts, double cash, long seconds)
    {
        var gain = cash >= 0;
        view.DescriptionText.Text = gain
            ? Tr(texts, "Offline.DescriptionPositive")
            : $"<color=#E83A3AFF>{Tr(texts, "Offline.DescriptionNegative")}</color>";
        view.VideoButton.LabelText = gain ? Format(texts, "CollectXCash", "2") : Tr(texts, "Offline.Avoid");
        view.VideoButton.SetState(RewardedVideoButtonState.Ready);
        view.AvoidNegativeHint.Visible = !gain;
        var colour = cash > 0 ? "#20C944FF" : "#E83A3AFF";
        view.CashText.Text = $"{CashIcon} <color={colour}>{(gain ? "+" : string.Empty)}{NumberFormatter.MinifyFormat(cash)}</color>";
        view.HalfTimeText.Text = Duration(3600);
        view.MaxTimeText.Text = Duration(7200);
        view.MaximumIdleTimeText.Text = Format(texts, "Offline.MaximumIdleTime", Duration(7200));
        view.ProgressBar.Progress = seconds / 7200f;
    }
}

/// <summary>Back after three hours: two hours' earnings offered, Continue shown once the three seconds have passed.</summary>
public sealed class IdleCashPanelScreen() : TextFilledPanelScreen<IdleCashPanelView>("en")
{
    protected override void Fill(IdleCashPanelView view, GalleryTexts texts) => OfflineIncomeFill.Offer(view, texts, 57_900, 10_800);
}

/// <summary>A loss in German: wages outweighed income while away, and the video would forgive it.</summary>
public sealed class IdleCashPanelNegativeGermanScreen() : TextFilledPanelScreen<IdleCashPanelView>("de")
{
    protected override void Fill(IdleCashPanelView view, GalleryTexts texts) => OfflineIncomeFill.Offer(view, texts, -4_250, 2_700);
}

/// <summary>After the video: the offer before and after doubling.</summary>
public sealed class IdleCashGainedPanelScreen() : TextFilledPanelScreen<IdleCashGainedPanelView>("en")
{
    protected override void Fill(IdleCashGainedPanelView view, GalleryTexts texts)
    {
        view.DescriptionText.Text = OfflineIncomeFill.Format(texts, "Offline.GainedDescription", 2);
        view.CashBeforeText.Text = $"{OfflineIncomeFill.CashIcon} {NumberFormatter.MinifyFormat(57_900)}";
        view.CashAfterText.Text = $"{OfflineIncomeFill.CashIcon} {NumberFormatter.MinifyFormat(115_800)}";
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
