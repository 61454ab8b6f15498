using Pyrelane.Engine.Interface;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Economy.AdBoost;
using Pyrelane.Game.Economy.InstantCash;
using Pyrelane.Game.Economy.Offline;
using Pyrelane.Game.Shell.Text;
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

    public static void AdBoost(AdBoostPanelView view, GalleryTexts texts, double remaining)
    {
        view.TitleLabel.Text = Format(texts, "AdBoost.Title", "2");
        view.DescriptionText.Text = Format(texts, "AdBoost.Description", "2", TimeFormatter.ConvertTimeToShortString(1800, true));
        view.MaxTimeText.Text = Format(texts, "AdBoost.MaxTime", TimeFormatter.ConvertTimeToShortString(7200, true));
        view.RemainingTimeText.Text = Duration(remaining);
        view.ProgressBar.Progress = (float)(remaining / 7200);
        view.VideoButton.SetState(RewardedVideoButtonState.Ready);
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

/// <summary>The ad boost with three quarters of an hour left.</summary>
public sealed class AdBoostPanelScreen() : TextFilledPanelScreen<AdBoostPanelView>("en")
{
    protected override void Fill(AdBoostPanelView view, GalleryTexts texts) => OfflineIncomeFill.AdBoost(view, texts, 2_700);
}

/// <summary>The ad boost in German, fully stocked.</summary>
public sealed class AdBoostPanelGermanScreen() : TextFilledPanelScreen<AdBoostPanelView>("de")
{
    protected override void Fill(AdBoostPanelView view, GalleryTexts texts) => OfflineIncomeFill.AdBoost(view, texts, 7_200);
}

/// <summary>The instant-cash offer of five hours' profit.</summary>
public sealed class InstantCashAdPanelScreen() : TextFilledPanelScreen<InstantCashAdPanelView>("en")
{
    protected override void Fill(InstantCashAdPanelView view, GalleryTexts texts)
    {
        view.CashText.Text = $"{OfflineIncomeFill.CashIcon} +{NumberFormatter.MinifyFormat(4_825)}";
        view.VideoButton.SetState(RewardedVideoButtonState.Ready);
    }
}

/// <summary>The instant-cash offer in German.</summary>
public sealed class InstantCashAdPanelGermanScreen() : TextFilledPanelScreen<InstantCashAdPanelView>("de")
{
    protected override void Fill(InstantCashAdPanelView view, GalleryTexts texts)
    {
        view.CashText.Text = $"{OfflineIncomeFill.CashIcon} +{NumberFormatter.MinifyFormat(4_825)}";
        view.VideoButton.SetState(RewardedVideoButtonState.Ready);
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
