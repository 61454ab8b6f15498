using Pyrelane.Engine.Interface;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.CatRescue.Config;
using Pyrelane.Game.CatRescue.Panel;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Playtest.Gallery.ShellPages;
using Pyrelane.Playtest.Gallery.StationPages;

namespace Pyrelane.Playtest.Gallery.FeaturePages;

/// <summary>Fills the cat-rescue panel as its controller does, with the shipped settings.</summary>
internal static class CatRescueFill
{
    public static void Running(CatRescuePanelView view, GalleryTexts texts, int cats, TimeSpan left)
    {
        Common(view, texts);
        view.ShowContent(false);
        view.SetProgress(cats, CatRescueConfig.Shipped.RequiredCatCollectionCount);
        view.TimerText.Text = CatRescuePanelController.FormatTime(left);
    }

    public static void Full(CatRescuePanelView view, GalleryTexts texts, double pot)
    {
        Common(view, texts);
        view.ShowContent(true);
        view.SetCashAmountText($"{OfflineIncomeFill.CashIcon} {NumberFormatter.MinifyFormat(pot)}");
        view.ClaimX5Button.SetState(RewardedVideoButtonState.Ready);
    }

    private static void Common(CatRescuePanelView view, GalleryTexts texts)
    {
        var config = CatRescueConfig.Shipped;
        view.SetCatRescueBlurbText(OfflineIncomeFill.Format(texts, "CatRescueBlurb", config.RequiredCatCollectionCount));
        view.SetGetXText(OfflineIncomeFill.Format(texts, "GetX", config.AdMultiplier));
        view.SetSize(texts.CurrentLanguageCode.Value == "de" ? 27.75f : 41.35f);
    }
}

/// <summary>Two of five cats safe, with four hours of the day's window left.</summary>
public sealed class CatRescueRunningScreen() : TextFilledPanelScreen<CatRescuePanelView>("en")
{
    protected override void Fill(CatRescuePanelView view, GalleryTexts texts) =>
        CatRescueFill.Running(view, texts, 2, new TimeSpan(4, 12, 5));
}

/// <summary>The rescue in German, one cat to go and under a minute left.</summary>
public sealed class CatRescueRunningGermanScreen() : TextFilledPanelScreen<CatRescuePanelView>("de")
{
    protected override void Fill(CatRescuePanelView view, GalleryTexts texts) =>
        CatRescueFill.Running(view, texts, 4, TimeSpan.FromSeconds(45));
}

/// <summary>Every cat safe: the pot with its two ways to take it.</summary>
public sealed class CatRescueFullScreen() : TextFilledPanelScreen<CatRescuePanelView>("en")
{
    protected override void Fill(CatRescuePanelView view, GalleryTexts texts) => CatRescueFill.Full(view, texts, 48_250);
}

/// <summary>The full pot in German.</summary>
public sealed class CatRescueFullGermanScreen() : TextFilledPanelScreen<CatRescuePanelView>("de")
{
    protected override void Fill(CatRescuePanelView view, GalleryTexts texts) => CatRescueFill.Full(view, texts, 1_930_000);
}

/// <summary>The HUD while the day's rescue runs: its button in the bubble column.</summary>
public sealed class HudCatRescueScreen : HudScreen
{
    public override void Show(InterfaceRoot root)
    {
        base.Show(root);
        var hud = root.Layer(UiLayer.Hud).Children.OfType<HudView>().Single();
        var button = new CatRescueButtonView { Visible = true };
        hud.BubbleGroup.Add(button);
        button.Button.LabelText = OfflineIncomeFill.Tr(new GalleryTexts("en"), CatRescueButtonView.LabelTerm);
    }
}
