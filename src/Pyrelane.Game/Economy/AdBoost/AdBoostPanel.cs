using System.Globalization;
using System.Reactive.Linq;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.Offline;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Extensions;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Text;

namespace Pyrelane.Game.Economy.AdBoost;

/// <summary>Where the player watches the video that lengthens the ad boost, with the time left against the largest stock.</summary>
public sealed class AdBoostPanelView : PanelView
{
    public AdBoostPanelView()
    {
        var cover = Kit.Dimmer();
        DescriptionText = Kit.Paragraph(string.Empty);
        RemainingTimeText = Kit.Text(string.Empty, TextLooks.Heading);
        RemainingTimeText.Name = "AdBoostRemaining";
        MaxTimeText = Kit.Caption(string.Empty);
        ProgressBar = Kit.Bar(0, ButtonLook.Accent);
        VideoButton = new VideoButton(string.Empty);
        if (VideoButton.Button.Label is { } label)
            Term(label, "AdBoost.Watch");
        var dialog = Kit.Dialog(string.Empty,
            Kit.CardColumn(DescriptionText),
            Kit.Row(Kit.Icon(IconName.Clock, Sizes.SmallIcon), RemainingTimeText),
            ProgressBar,
            MaxTimeText,
            VideoButton);
        dialog.Name = "AdBoostDialog";
        TitleLabel = dialog.TitleLabel;
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    public Label TitleLabel { get; }

    public Label DescriptionText { get; }

    public Label RemainingTimeText { get; }

    public Label MaxTimeText { get; }

    public Bar ProgressBar { get; }

    public VideoButton VideoButton { get; }
}

/// <summary>The HUD's ad-boost button: the boost's time left, and a badge with what permanent boosts add.</summary>
public sealed class AdBoostHudButtonView : Element
{
    public AdBoostHudButtonView()
    {
        Name = "AdBoostHudButton";
        Fit = Fit.Both;
        Layout = StackLayout.Column(Sizes.SmallGap, CrossAlign.Center);
        Button = Kit.HudButton(IconName.Income, string.Empty, ButtonLook.Accent);
        Button.Name = "AdBoostButton";
        TimeLabel = Kit.Text(string.Empty, TextLooks.HudLabel with { Wrap = false });
        TimeLabel.Name = "AdBoostTime";
        Badge = Kit.Badge(string.Empty, ButtonLook.Secondary);
        Badge.Visible = false;
        BadgeText = Badge.Children.OfType<Label>().First();
        Add(Button, TimeLabel, Badge);
    }

    /// <summary>The boost's time left under the button, or a call to boost while none runs.</summary>
    public Label TimeLabel { get; }

    public KitButton Button { get; }

    public Box Badge { get; }

    public Label BadgeText { get; }

    public string LabelText
    {
        set => Button.LabelText = value;
    }
}

/// <summary>
/// Binds the ad-boost panel: its texts follow the language, its video lengthens the boost whatever the video's result,
/// and the remaining time and bar follow the boost's countdown.
/// </summary>
public sealed class AdBoostPanelController(
    IScope scope, IPanelOpenStrategy openStrategy, IPanelControllerDependenciesProvider dependencies, IAdTimedBoostModel boost,
    IAdBoostConfig config, VideoButtonControllerFactory videos)
    : PanelController<AdBoostPanelView>(scope.Resolve<AdBoostPanelView>, openStrategy, dependencies)
{
    protected override void InitializeView()
    {
        var times = (boost.Factor + 1).ToString(CultureInfo.CurrentCulture);
        LocalizationService.CurrentLanguageCode.Subscribe(_ =>
        {
            View.TitleLabel.Text = Format("AdBoost.Title", times);
            View.DescriptionText.Text = Format("AdBoost.Description", times, TimeFormatter.ConvertTimeToShortString(config.BoostSeconds, true));
            View.MaxTimeText.Text = Format("AdBoost.MaxTime", TimeFormatter.ConvertTimeToShortString(config.MaxBoostTimeInSeconds, true));
        }).AddTo(Disposer);
        videos.Create(RewardedVideoPlacement.AdBoost, View.VideoButton, _ => boost.AddBoostTime(), Disposer);
        boost.RemainingActiveSeconds.CombineLatest(LocalizationService.CurrentLanguageCode, (s, _) => s)
            .Subscribe(s => View.RemainingTimeText.Text = IncomeTexts.TwoUnits(s))
            .AddTo(Disposer);
        boost.Progress.Subscribe(p => View.ProgressBar.Progress = p).AddTo(Disposer);
    }

    private string Format(string term, params object[] values) => LocalizationService.Format(term, values);
}

/// <summary>
/// The HUD button over the ad boost: it opens the panel, shows "x2" with the time left (or a call to boost), and a
/// badge while permanent boosts raise income.
/// </summary>
public sealed class AdBoostHudButtonController(
    Presentation.Hud.HudView hud, IAdTimedBoostModel boost, IPermanentBoostProvider permanent, IOpenPanelService panels,
    ILocalizationService localization, ICityVisualResourcesProvider visuals, IDisposer disposer) : IInitializable
{
    public void Initialize()
    {
        var view = hud.AdBoostButtonView;
        view.Visible = true;
        disposer.OnDisposal(() => view.Visible = false);
        view.Button.OnButtonClicked.Subscribe(_ => panels.OpenPanel<AdBoostPanelView>()).AddTo(disposer);
        boost.RemainingActiveSeconds.CombineLatest(localization.CurrentLanguageCode, (s, _) => s).Subscribe(s =>
        {
            var time = s > 0 ? IncomeTexts.TwoUnits(s) : localization.GetTranslation("AdBoost.Exclamation") ?? "AdBoost.Exclamation";
            view.LabelText = $"{visuals.GetCurrentCashInlineSprite()} x2";
            view.TimeLabel.Text = time;
        }).AddTo(disposer);
        permanent.IsAnyPermanentBoostActive.Subscribe(any => view.Badge.Visible = any).AddTo(disposer);
        permanent.TotalPermanentBoostFactor.Subscribe(f =>
            view.BadgeText.Text = $"{visuals.GetCurrentCashInlineSprite()}+{NumberFormatter.MinifyFormat(100 * f)}%").AddTo(disposer);
    }
}

/// <summary>The ad-boost panel's view, made once for the game.</summary>
public sealed class AdBoostViewsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope) => scope.BindPrefab(static () => new AdBoostPanelView());
}

/// <summary>The ad boost's panel and HUD button in the level of the current city.</summary>
public sealed class LevelAdBoostInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<AdBoostHudButtonController>().AsInterfaces();
        scope.Bind<AdBoostPanelController>().AsSelf().NonLazy();
    }
}
