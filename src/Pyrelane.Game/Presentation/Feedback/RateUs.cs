using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Shell.Flags;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shell.Views.Blocks;
using Pyrelane.Game.Tutorial;
using Pyrelane.Services.Privacy;

namespace Pyrelane.Game.Presentation.Feedback;

/// <summary>Asking the player, once, to rate the game; and the store page itself.</summary>
public interface IRateUsModel
{
    double GemsReward { get; }

    /// <summary>Fires when the rate-us question should show.</summary>
    IObservable<Unit> OpenPanelCommand { get; }

    /// <summary>Whether the question comes with gems; not on iOS, whose store rules forbid paying for ratings.</summary>
    bool ShouldGiveReward { get; }

    /// <summary>Opens the app's store page; after that the game never asks by itself again.</summary>
    void OpenPlatformStore();

    /// <summary>Grants the gems (where due), remembers the question was asked, and opens it.</summary>
    void OnRateUsTriggerReached();
}

/// <summary>
/// Keeps whether the question was asked in the savegame, so it is asked once per player. Each city asks by itself,
/// until it has been asked: once the city's item upgrades pass the number the unlock settings give, the question
/// opens as soon as no panel has been open for a frame.
/// </summary>
public sealed class RateUsModel(
    IOccursOncePersistence flags, IBuildInfoProvider build, IFeedbackConfig config, IOpenedPanelProvider panels,
    IDispatcher dispatcher, IDisposer disposer)
    : IRateUsModel, IInitializable
{
    public const double K_gemsReward = 50;

    private readonly Subject<Unit> _openPanel = new Subject<Unit>().AddTo(disposer);

    [Inject(Optional = true)]
    public IGemsPersistence? Gems { get; set; }

    [Inject(Optional = true)]
    public IWebBrowser? Browser { get; set; }

    /// <summary>The city's item upgrades; a level without stations never asks by itself.</summary>
    [Inject(Optional = true)]
    public IAreaUpgradesCountModel? Upgrades { get; set; }

    [Inject(Optional = true)]
    public IActiveCityIdProvider? City { get; set; }

    [Inject(Optional = true)]
    public ITutorialUnlockConfig? UnlockConfig { get; set; }

    public double GemsReward => K_gemsReward;

    public IObservable<Unit> OpenPanelCommand => _openPanel;

    public bool ShouldGiveReward => !build.IsIos;

    /// <summary>Whether the app's store page can be opened here at all.</summary>
    public bool CanOpenPlatformStore => Browser is not null;

    public void Initialize()
    {
        if (flags.RateUsShownAtLeastOnce.Value || Upgrades is null || City is null)
            return;
        var required = (UnlockConfig ?? TutorialUnlockConfig.Shipped).TryGetUpgradeCountUnlockCondition(TutorialUnlockType.RateUs)
            .TotalUpgradesCount;
        var allClosedForAFrame = panels.AnyPanelsOpen
            .Select(open => dispatcher.EveryUpdate.Take(1).Select(_ => open))
            .Switch()
            .Where(static open => !open);
        Upgrades.GetTotalItemUpgrades(City.ActiveCityId)
            .Where(total => total > required)
            .Select(_ => allClosedForAFrame)
            .Switch()
            .Take(1)
            .Subscribe(_ => OnRateUsTriggerReached())
            .AddTo(disposer);
    }

    public void OpenPlatformStore()
    {
        flags.RateUsShownAtLeastOnce.Value = true;
        if (Browser is { } browser && SafeLinkOpener.TryParseWebAddress(config.PlatformStoreUrl, out var page))
            browser.Open(page);
    }

    public void OnRateUsTriggerReached()
    {
        if (ShouldGiveReward && !flags.RateUsShownAtLeastOnce.Value && Gems is { } gems)
            gems.Gems.Value += GemsReward;
        flags.RateUsShownAtLeastOnce.Value = true;
        _openPanel.OnNext(Unit.Default);
    }
}

/// <summary>The rate-us question: with gems for it, or plainly where no reward may be given.</summary>
public sealed class RateUsPanelView : PanelView
{
    private readonly Label _rewardHeader;
    private readonly Label _simpleHeader;
    private readonly Element _rewardContent;
    private readonly Element _simpleContent;

    public RateUsPanelView()
    {
        Layer = UiLayer.PanelsAboveTutorial;
        var cover = Kit.Dimmer();
        YesButton = Kit.Button(string.Empty, ButtonLook.Primary, IconName.Star).Grow();
        NoButton = Kit.Button(string.Empty, ButtonLook.Secondary).Grow();
        SuperCashText = Kit.Text(string.Empty, TextLooks.Heading);
        _rewardContent = Kit.CardColumn(
            Term(Kit.Paragraph(string.Empty), "RateUsRewardQuestion"),
            Kit.Row(Kit.Text(InLineSprite.Get(InlineSpriteTag.Gem, 0), TextLooks.Heading), SuperCashText));
        _simpleContent = Kit.CardColumn(Term(Kit.Paragraph(string.Empty), "RateUsQuestion"));
        var dialog = Kit.Dialog(string.Empty, _rewardContent, _simpleContent, Kit.Row(NoButton, YesButton));
        dialog.Name = "RateUsDialog";
        _rewardHeader = Term(dialog.TitleLabel, "Congratulations");
        _simpleHeader = Term(new Label(string.Empty, TextLooks.Title) { Name = "Title", Grow = 1, Fit = Fit.Height }, "RateUs");
        dialog.Header.Insert(0, _simpleHeader);
        if (YesButton.Label is { } yes)
            Term(yes, "RateUsYes");
        if (NoButton.Label is { } no)
            Term(no, "RateUsNo");
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
        RewardVisible = true;
    }

    public KitButton YesButton { get; }

    public KitButton NoButton { get; }

    /// <summary>The gem reward's amount.</summary>
    public Label SuperCashText { get; }

    public bool RewardVisible
    {
        set
        {
            _rewardContent.Visible = _rewardHeader.Visible = value;
            _simpleContent.Visible = _simpleHeader.Visible = !value;
        }
    }
}

/// <summary>Offers to write to support instead, for a player who would not rate.</summary>
public sealed class GiveFeedbackPanelView : PanelView
{
    public GiveFeedbackPanelView()
    {
        Layer = UiLayer.PanelsAboveTutorial;
        var cover = Kit.Dimmer();
        YesButton = Kit.Button(string.Empty, ButtonLook.Primary).Grow();
        NoButton = Kit.Button(string.Empty, ButtonLook.Secondary).Grow();
        var dialog = Kit.Dialog(string.Empty, Term(Kit.Paragraph(string.Empty), "GiveFeedbackQuestion"), Kit.Row(NoButton, YesButton));
        dialog.Name = "GiveFeedbackDialog";
        Term(dialog.TitleLabel, "GiveFeedbackTitle");
        if (YesButton.Label is { } yes)
            Term(yes, "GiveFeedbackYes");
        if (NoButton.Label is { } no)
            Term(no, "GiveFeedbackNo");
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    public KitButton YesButton { get; }

    public KitButton NoButton { get; }
}

/// <summary>
/// Binds the rate-us question: yes asks the store's prompt and falls back to the store page when that fails; no, or
/// the cross, offers the feedback mail instead.
/// </summary>
public sealed class RateUsPanelController(
    IScope scope, IPanelOpenOnTopStrategy openStrategy, IPanelControllerDependenciesProvider dependencies,
    IRateUsModel model, INativeInAppReviewService review, IMVPLogger logger)
    : PanelController<RateUsPanelView>(scope.Resolve<RateUsPanelView>, openStrategy, dependencies), IInitializable
{
    public void Initialize() => model.OpenPanelCommand.Subscribe(_ => Open()).AddTo(Disposer);

    protected override void InitializeView()
    {
        View.RewardVisible = model.ShouldGiveReward;
        View.SuperCashText.Text = NumberFormatter.FormatPremiumCurrency(model.GemsReward);
        View.YesButton.OnButtonClicked.Subscribe(_ => Rate()).AddTo(Disposer);
        View.NoButton.OnButtonClicked.Subscribe(_ => HandleCloseButton()).AddTo(Disposer);
    }

    protected override void HandleCloseButton()
    {
        Close(true);
        OpenPanelService.OpenPanel<GiveFeedbackPanelView>();
    }

    private void Rate()
    {
        Close(true);
        review.RequestReview().Then(() => { }, error =>
        {
            model.OpenPlatformStore();
            logger.Error(error, "In App Review Failed");
        });
    }
}

/// <summary>Binds the feedback offer: yes opens the feedback mail, no closes.</summary>
public sealed class GiveFeedbackPanelController(
    IScope scope, IPanelOpenOnTopStrategy openStrategy, IPanelControllerDependenciesProvider dependencies,
    IFeedbackConfig config, ISupportMailOpener mail)
    : PanelController<GiveFeedbackPanelView>(scope.Resolve<GiveFeedbackPanelView>, openStrategy, dependencies)
{
    protected override void InitializeView()
    {
        View.YesButton.OnButtonClicked.Subscribe(_ =>
        {
            Close(true);
            mail.Open(config.FeedbackEmailSubject, config.FeedbackEmailBody);
        }).AddTo(Disposer);
        View.NoButton.OnButtonClicked.Subscribe(_ => Close(false)).AddTo(Disposer);
    }
}
