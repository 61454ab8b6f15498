/*
 * Sells the selected chest package and leads its opening up to the presentation of the cards.
 * Initialize follows the model's selection: each change resets _lifecycle, which ends what was
 * bound to the previous package, and then either SetUp fills and opens the panel or the panel
 * closes. Purchase waits for both the received cards and the card moment, then closes the panel
 * and hands the cards to the card feedback. Closing leads back to the model through OnPanelClosed,
 * which empties the selection, so the model and the panel stay in step.
 */
using System.Globalization;
using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Engine.Interface.Painting;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Chests.Data;
using Pyrelane.Game.Chests.Draw;
using Pyrelane.Game.Chests.Exclusive;
using Pyrelane.Game.Chests.Opening;
using Pyrelane.Game.Chests.Panels;
using Pyrelane.Game.Presentation.Audio;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Views.Blocks;
using Pyrelane.Game.Shell.Views.Feedback;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Chests.Shop;

/// <summary>
/// Shows the selected chest package and buys it: the chest then opens under an overlay, and once its cards are drawn
/// and the chest reached its card moment (or the player tapped), the panel closes and the cards are presented. A chest
/// opens only when the purchase went through; while no card can be drawn, nothing can be bought. The lesson's chest and
/// the store-exclusive free chest cost nothing.
/// </summary>
public sealed class ChestConfirmationPanelController : PanelController<ChestConfirmationPanelView>, IInitializable
{
    private readonly IChestConfirmationPanelModel _model;
    private readonly IChestShopConfig _shop;
    private readonly ITutorialChestsModel _tutorialChests;
    private readonly IPlatformExclusiveLimitedOfferModel _exclusive;
    private readonly IChestsConfig _chests;
    private readonly IChestVisualResourcesProvider _descriptions;
    private readonly ICaptainChestData _chestData;
    private readonly ICaptainData _captainData;
    private readonly ICaptainModelPool _captains;
    private readonly GameUpgradeableCollectiblesProvider _drawable;
    private readonly IOpenChestFeedbackModel _openings;
    private readonly IChestCardFeedbackModel _cards;
    private readonly ITextBannerService _banner;
    private readonly IMVPLogger _logger;
    private readonly TweenRunner _tweens;
    private readonly ISoundEffectService? _sounds;
    /// <summary>
    /// Fires when the opening animation reports its card moment, or when the close button is
    /// pressed during the opening.
    /// </summary>
    private readonly Subject<Unit> _cardMoment = new();
    /// <summary>
    /// Holds what belongs to the current selection; every selection change resets it.
    /// </summary>
    private readonly ICustomLifecycle _lifecycle;
    private bool _opening;

    public ChestConfirmationPanelController(
        IScope scope, IPanelOpenOnTopStrategy panelOpenStrategy, IPanelControllerDependenciesProvider dependenciesProvider,
        IChestConfirmationPanelModel model, IChestShopConfig shop, ITutorialChestsModel tutorialChests, IPlatformExclusiveLimitedOfferModel exclusive,
        IChestsConfig chests,
        IChestVisualResourcesProvider descriptions, ICaptainChestData chestData, ICaptainData captainData, ICaptainModelPool captains,
        GameUpgradeableCollectiblesProvider drawable, IOpenChestFeedbackModel openings, IChestCardFeedbackModel cards, ITextBannerService banner,
        IMVPLogger logger, TweenRunner tweens)
        : base(scope.Resolve<ChestConfirmationPanelView>, panelOpenStrategy, dependenciesProvider)
    {
        _model = model;
        _shop = shop;
        _tutorialChests = tutorialChests;
        _exclusive = exclusive;
        _chests = chests;
        _descriptions = descriptions;
        _chestData = chestData;
        _captainData = captainData;
        _captains = captains;
        _drawable = drawable;
        _openings = openings;
        _cards = cards;
        _banner = banner;
        _logger = logger;
        _tweens = tweens;
        _sounds = scope.TryResolve<ISoundEffectService>(out var sounds) ? sounds : null;
        _cardMoment.AddTo(Disposer);
        _lifecycle = CustomLifecycle.Create(Disposer);
    }

    /// <summary>Whether the chest is opening, waiting for its card moment.</summary>
    public bool IsOpening => _opening;

    /// <summary>
    /// Skip(1) passes over the value the property already holds on subscribing, so only later
    /// selections open or close the panel.
    /// </summary>
    public void Initialize() =>
        _model.SelectedChestPackage.Skip(1).Subscribe(selected =>
        {
            // The reset comes before SetUp so that a pending purchase of the previous package,
            // whose lifecycle hangs on this one, cannot close the panel of the new one.
            _lifecycle.Reset();
            _opening = false;
            selected.Apply(SetUp, () =>
            {
                // The selection is also emptied when the panel was closed by other means, so only
                // a panel still shown is closed here.
                if (View.IsShown)
                    Close(false);
            });
        }).AddTo(Disposer);

    protected override void InitializeView() => View.OnPanelClosed.Subscribe(_ => _model.Hide()).AddTo(Disposer);

    protected override void HandleCloseButton()
    {
        // During an opening the close button only supplies the card moment, as a tap on the
        // overlay does; the panel closes once the cards have arrived too.
        if (_opening)
            _cardMoment.OnNext(Unit.Default);
        else
            Close(false);
    }

    /// <summary>Whether any chest could still give a card, now and after every level change.</summary>
    private IObservable<bool> CanDraw() =>
        _captains.Captains.Select(static c => c.Level).Merge().Select(_ => _drawable.AnyCardCanBeDrawn).StartWith(_drawable.AnyCardCanBeDrawn);

    /// <summary>
    /// Open comes last, so the panel appears already filled; without settings the method logs and
    /// returns before it.
    /// </summary>
    private void SetUp(IIgpPackageModel package)
    {
        var view = View;
        // Purchase shows the overlay and leaves it on, so each new selection starts by hiding it.
        view.BlockingOverlay.Visible = false;
        if (!_shop.TryGetChestIgpOfferSettings(package.IgpId, out var settings))
        {
            _logger.Log(LogLevel.Error, string.Create(CultureInfo.InvariantCulture, $"Can't find settings for IgpPackage with id {package.IgpId}"), null, null);
            return;
        }

        // Both the package's mark and a chest on offer are needed. The two flags are read once
        // here, and the price text, the button and the purchase all use that same reading.
        var isTutorialChest = settings.ReplacedByTutorialChest && _tutorialChests.AvailableTutorialChest.Value.IsPresent;
        var isExclusiveFreeChest = settings.ReplacedByPlatformExclusiveOffer && _exclusive.IsExclusiveChestOfferAvailable.Value;
        var isFree = isTutorialChest || isExclusiveFreeChest;
        // The first reward's SubType names the chest, so a package needs at least one reward.
        var chestId = package.RewardItems[0].SubType;
        var display = _chests.GetChestSettings(chestId);
        var localization = LocalizationService;
        localization.CurrentLanguageCode.Subscribe(_ =>
        {
            view.ChestNameText = display.LongName(localization);
            view.PurchaseButton.LabelText = isFree
                ? localization.Translate("Free")
                : InLineSprite.Get(InlineSpriteTag.Gem, 0) + " " + package.Cost.ToString("N0", localization.CurrentCulture);
        }).AddTo(_lifecycle);
        view.Chest.Sprite = ChestPicture.Get(display.AnimationSkin, false);
        view.Chest.Rotation = 0;
        view.Frame.Color = display.FlatBgColor;
        view.Frame.Gradient = Gradient.Between(display.FrameTopColor, display.FrameBottomColor);
        var canDrawNow = _drawable.AnyCardCanBeDrawn;
        // The lesson's fixed cards are described only if its chest stands in and a card can be
        // drawn; with a lesson chest but nothing to draw, the ordinary contents are shown.
        var description = !isTutorialChest || !canDrawNow ? _descriptions.GetChestDescription(chestId) : TutorialContents();
        view.TotalAmountText.Text = description.GetTotalAmountText();
        ChestContentDescriptionData.ShowGuarantee(view.RareText, description, CaptainRarity.Rare, localization);
        ChestContentDescriptionData.ShowGuarantee(view.EpicText, description, CaptainRarity.Epic, localization);
        var canDraw = CanDraw().ToReadOnlyReactiveProperty().AddTo(_lifecycle);
        // A free chest with something to draw skips CanPurchase, so the button is simply on.
        // Otherwise both conditions must hold: enough to purchase but nothing to draw gives true
        // && false, and the button is off.
        if (!isFree || !canDrawNow)
            package.CanPurchase.CombineLatest(canDraw, static (can, draw) => can && draw).Subscribe(on => view.PurchaseButton.Interactable = on).AddTo(_lifecycle);
        else
            view.PurchaseButton.Interactable = true;
        view.PurchaseButton.OnButtonClicked.Subscribe(_ => Purchase(package, isTutorialChest, isExclusiveFreeChest, display.AnimationSkin)).AddTo(_lifecycle);
        // A tap on the disabled button explains why: if cards can be drawn, the gems are short,
        // otherwise the captains' level is the reason.
        view.PurchaseButton.OnButtonClickedNonInteractable.Subscribe(_ => _banner.ShowBanner(() => canDraw.Value
                ? ParamLocalization.NotEnoughX(localization.Translate("ShopSectionGemsTitle"))
                : localization.Translate("MaxTeamCaptainsLevel")))
            .AddTo(_lifecycle);
        Open();
    }

    /// <summary>The lesson's chest holds fixed cards: their total and the rare and epic ones among them.</summary>
    private ChestContentDescriptionData TutorialContents()
    {
        // Starting each rarity at zero lets the loop add without checking for a key: rewards of 10
        // and 5 rare cards and 2 epic ones give rare 15, epic 2 and a total of 17.
        var perRarity = Enum.GetValues<CaptainRarity>().ToDictionary(static r => r, static _ => 0);
        var rewards = _chestData.GetTutorialChestRewards(_tutorialChests.AvailableTutorialChest.Value.Single());
        foreach (var reward in rewards)
            perRarity[_captainData.GetRarity(reward.CaptainId)] += reward.Amount;
        return new ChestContentDescriptionData(rewards.Sum(static r => r.Amount), perRarity, LocalizationService);
    }

    private void Purchase(IIgpPackageModel package, bool isTutorialChest, bool isExclusiveFreeChest, ChestSkin skin)
    {
        // The button's handler stays subscribed during an opening, so this keeps a second tap from
        // buying another chest.
        if (_opening)
            return;
        // A lifecycle of its own lets a failed purchase drop its waiting subscription while the
        // panel's others stay.
        var purchase = CustomLifecycle.Create(_lifecycle);
        var moment = _cardMoment.Merge(View.BlockingOverlay.OnButtonClicked).Take(1);
        // Subscribed before buying, so cards published during the purchase call are not missed.
        // Zip waits for both sides in either order: cards that come first are held until the
        // moment, and an early tap is held until the cards.
        _openings.OnCardsReceived.Take(1).Zip(moment, static (cards, _) => cards).Take(1).Subscribe(cards =>
        {
            _opening = false;
            Close(false);
            _cards.ShowCardFeedback(cards);
        }).AddTo(purchase);
        bool bought;
        if (isTutorialChest)
        {
            // Availability is read before the purchase call, which may change it, and tells
            // whether there was a chest to take.
            bought = _tutorialChests.AvailableTutorialChest.Value.IsPresent;
            _tutorialChests.PurchaseTutorialChest();
        }
        else if (isExclusiveFreeChest)
        {
            _exclusive.PurchaseExclusiveChest();
            bought = true;
        }
        else
        {
            bought = package.Purchase();
        }

        if (!bought)
        {
            // Nothing was drawn, so nothing would come to show: the panel stays as it was.
            purchase.Reset();
            return;
        }

        // Set only after a successful purchase, so after a failed one the close button still
        // closes the panel.
        _opening = true;
        var view = View;
        view.BlockingOverlay.Visible = true;
        ChestOpeningAnimation.Play(_tweens, view.Chest, skin, _sounds, () => _cardMoment.OnNext(Unit.Default)).AddTo(purchase);
    }
}
