using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.ChoiceCards;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Captains.Panels;
using Pyrelane.Game.Chests.Panels;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Presentation.Feedback;
using Pyrelane.Game.SeasonPass;
using Pyrelane.Game.SeasonPass.Announcement;
using Pyrelane.Game.SeasonPass.AutoCollect;
using Pyrelane.Game.SeasonPass.Models;
using Pyrelane.Game.SeasonPass.Panel;
using Pyrelane.Game.Settings;
using Pyrelane.Game.Shell.Flags;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shop.Discounts;
using Pyrelane.Game.Shop.Offers;
using Pyrelane.Game.Shop.Panel;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Playtest.Soak;

/// <summary>
/// The errands of a player who has played a while, which random taps do not find: choice cards used from the
/// collection, an event town played through to its last milestone, its shop, the savegame sent to support by holding the mail button, the
/// release notes after an update, the discounted offer that follows many videos and the season pass from its
/// announcement to its end. The monkey sets the savegame or
/// the clock as a player's past would have left them; what follows it taps as a player taps.
/// </summary>
public sealed partial class SoakMonkey
{
    private Scope GameRoot => game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private Scope SavegameScope => game.Host.SceneScope((int)SceneIndex.Savegame)!;

    private bool _seasonPlayedOut;

    /// <summary>How often choice cards were applied to a captain from the apply panel.</summary>
    public int ChoiceCardApplies { get; private set; }

    /// <summary>
    /// From the captains button to the collection, a choice card held there, its use, a captain who can take the
    /// cards and the apply button, then taps through the cards shown. The cards and an owned captain of the rarity
    /// are handed over first when the player has none, as a chest would have brought them.
    /// </summary>
    public void UseChoiceCards()
    {
        if (!Settled || Level is not { } level || !level.TryResolve<ICaptainModelPool>(out var captains)
            || !level.TryResolve<ICaptainChoiceCardFeatureModel>(out var choice))
            return;
        var rarities = new[] { CaptainRarity.Common, CaptainRarity.Rare, CaptainRarity.Epic };
        var rarity = rarities.FirstOrDefault(r => choice.GetChoiceCardByRarity(r).Amount.Value >= 1, rarities[_random.Next(rarities.Length)]);
        var cards = choice.GetChoiceCardByRarity(rarity);
        if (cards.Amount.Value < 1)
            cards.AddAmount(1 + _random.Next(20));
        if (!captains.Captains.Any(c => c.Rarity == rarity && c.Owned.Value && !c.IsAtMaxLevel)
            && captains.Captains.Where(c => c.Rarity == rarity && !c.IsAtMaxLevel).ToList() is { Count: > 0 } unowned)
            unowned[_random.Next(unowned.Count)].GameItem.AddAmount(1);
        trace?.WriteLine($"  {rarity} choice cards: {cards.Amount.Value}");
        Short(2);
        if (game.Interface.ShownElements().FirstOrDefault(static e => e.Name == "CaptainsButton") is not ReactiveButton open || !TakesTapAt(open))
            return;
        Tap(open.CanvasBounds.Center);
        Short(40);
        var collection = GameRoot.Resolve<CaptainCollectionPanelView>();
        if (!collection.IsShown || collection.ChoiceCardsSection.ContentParent.Children.OfType<CaptainChoiceCardView>()
                .FirstOrDefault(c => c.Name == "ChoiceCard" + rarity) is not { } card || !TakesTapAt(card))
            return;
        Tap(card.CanvasBounds.Center);
        Short(30);
        var info = GameRoot.Resolve<CaptainChoiceCardInfoPanelView>();
        if (!info.IsShown || !TakesTapAt(info.UseButton))
            return;
        Tap(info.UseButton.CanvasBounds.Center);
        Short(40);
        if (!GameRoot.Resolve<CaptainChoiceSelectionPanelView>().IsShown)
            return;
        // The captains who can take cards stand first in the list; one in reach is picked.
        var pickable = level.Resolve<CaptainChoiceSelectionPanelController>().Cards
            .Where(c => c.Interactable && TakesTapAt(c)).ToList();
        if (pickable.Count == 0)
            return;
        var pick = pickable[_random.Next(pickable.Count)];
        trace?.WriteLine($"  {pick.Name}");
        Tap(pick.CanvasBounds.Center);
        Short(30);
        var apply = GameRoot.Resolve<CaptainChoiceCardApplyPanelView>();
        if (!apply.IsShown || !apply.ApplyButton.Interactable || !TakesTapAt(apply.ApplyButton))
            return;
        Tap(apply.ApplyButton.CanvasBounds.Center);
        ChoiceCardApplies++;
        Short(30);
        var shown = GameRoot.Resolve<ChestCardFeedbackPanelView>();
        for (var taps = 0; taps < 10 && shown.IsShown; taps++)
        {
            Tap(shown.TapArea.CanvasBounds.Center);
            Short(20);
        }
    }

    /// <summary>
    /// In a joined event town whose milestones below the elite one are not all reached: the town built up as a
    /// player who played the event through has it, station after station opened and its rooms' items raised a level
    /// at a time, until the upgrades the last of them asks; the game starts again on that savegame, the completion
    /// panel opens by itself and its claim button is tapped.
    /// </summary>
    public void FinishTheEvent()
    {
        if (!Settled || City != CityId.EventCity || Level is not { } level
            || SavegameScope.Resolve<Game.EventCities.IEventCityPersistencePool>().Current is not { } current)
            return;
        var data = GameRoot.Resolve<Game.EventCities.IEventRewardData>();
        var variant = current.MetaPersistence.RewardVariant;
        var elite = data.GetEliteMilestoneId(variant);
        if (data.GetMilestoneIds(variant).Where(id => id < elite).DefaultIfEmpty(-1).Max() is not (>= 0 and var last))
            return;
        var needed = data.GetRequiredUpgradeCount(variant, last);
        var upgrades = level.Resolve<Game.FireStation.Items.IAreaUpgradesCountModel>()
            .GetTotalItemUpgradesWithoutFirstFireStationAutoUpgrades(CityId.EventCity);
        if (upgrades.Value < needed)
        {
            var tables = level.Resolve<Game.GameData.Cities.ICityDataProvider>().GetCityData(CityId.EventCity);
            var pool = level.Resolve<Game.FireStation.Persistence.IFireStationPersistencePool>();
            foreach (var id in tables.FireStationData.GetFireStationIds().Order())
            {
                if (upgrades.Value >= needed)
                    break;
                var station = pool.GetFireStationPersistence(CityId.EventCity, id);
                station.UnlockState.Value = AreaUnlockState.Unlocked;
                foreach (var complex in station.AreaComplexes.Values)
                    complex.UnlockState.Value = AreaUnlockState.Unlocked;
                foreach (var area in station.Areas.Values)
                {
                    area.UnlockState.Value = AreaUnlockState.Unlocked;
                    area.Level.Value = Math.Max(area.Level.Value, 1);
                }

                var items = station.Areas.SelectMany(a => a.Value.Items.Select(item => (Item: item, Max: tables.GetItemData(a.Key).GetItemMaxLevel(item.ItemId))))
                    .ToList();
                while (upgrades.Value < needed && items.Any(static i => i.Item.Level.Value < i.Max))
                {
                    foreach (var (item, _) in items.Where(static i => i.Item.Level.Value < i.Max).TakeWhile(_ => upgrades.Value < needed))
                        item.Level.Value++;
                }
            }

            trace?.WriteLine($"  the town of {current.MetaPersistence.Id} built to {upgrades.Value} of {needed} upgrades");
            // Online, so the stations opened since bring the offer to boost the rest of the event.
            game.Connectivity.IsOn = true;
            RestartAndSettle();
        }

        // The milestones' rewards are shown first, one by one, and the offer to boost the rest of the event; the
        // completion waits for a moment without panels.
        var cards = GameRoot.Resolve<ChestCardFeedbackPanelView>();
        var offer = GameRoot.Resolve<Game.Shop.Interstitial.InterstitialIapPackagePanelView>();
        for (var waits = 0; waits < 40 && Claim() is null; waits++)
        {
            if (Shown("Collect") is ReactiveButton { Interactable: true } collect && TakesTapAt(collect))
                Tap(collect.CanvasBounds.Center);
            else if (cards.IsShown && TakesTapAt(cards.TapArea))
                Tap(cards.TapArea.CanvasBounds.Center);
            else if (offer.IsShown && TakesTapAt(offer.Purchase.PurchaseButton))
                BuyOrCancel(offer, offer.Purchase);
            Short(30);
        }

        if (Claim() is { } claim)
        {
            Tap(claim.CanvasBounds.Center);
            Short(30);
        }

        ReactiveButton? Claim() => game.Interface.ShownElements().OfType<Game.EventCities.Ending.EventCompletionPanelView>()
            .Select(static p => p.ClaimButton).FirstOrDefault(TakesTapAt);
    }

    /// <summary>
    /// Opens the settings and holds the mail button until the savegame goes to support; a savegame is longer than a
    /// mail link carries, so it is saved as a file and the notice names it, whose button is tapped.
    /// </summary>
    public void SendTheSavegame()
    {
        if (!Settled || game.Interface.ShownElements().FirstOrDefault(static e => e.Name == "SettingsButton") is not ReactiveButton open
            || !TakesTapAt(open))
            return;
        Tap(open.CanvasBounds.Center);
        Short(30);
        var settings = GameRoot.Resolve<SettingsPanelView>();
        if (!settings.IsShown || !TakesTapAt(settings.EmailButton))
            return;
        var at = game.Interface.ToPixels(settings.EmailButton.CanvasBounds.Center);
        Coverage.Tapped(settings.EmailButton);
        game.Host.Input.PointerDown(0, at);
        Short((int)((SettingsPanelController.K_sendSavegameEmailThresholdSeconds + 0.5) * 60));
        game.Host.Input.PointerUp(0, at);
        Short(20);
        var saved = GameRoot.Resolve<MailSavedPanelView>();
        if (saved.IsShown && TakesTapAt(saved.OkButton))
        {
            Tap(saved.OkButton.CanvasBounds.Center);
            Short(20);
        }
    }

    /// <summary>
    /// The game updated since the player last played: the release notes it ships are marked unseen, as a savegame of
    /// the release before has them, and the game starts again; the notes show and their button is tapped.
    /// </summary>
    public void ComeBackAfterAnUpdate()
    {
        if (!Settled)
            return;
        SavegameScope.Resolve<Savegame>().Data.WhatsNewSavegame.SeenUpdates.Clear();
        RestartAndSettle();
        // The notes open a frame after the city starts and slide in before their button takes a tap.
        for (var waits = 0; waits < 30 && ShownNotes() is null; waits++)
            Short(10);
        for (var taps = 0; taps < 3 && ShownNotes() is { } notes; taps++)
        {
            Tap(notes.OkButton.CanvasBounds.Center);
            Short(30);
        }

        WhatsNewPanelView? ShownNotes() => game.Interface.ShownElements().OfType<WhatsNewPanelView>()
            .FirstOrDefault(n => TakesTapAt(n.OkButton));
    }

    /// <summary>
    /// Watches a video from the ad boost's button, as often as a player does. A player who has bought in the shop
    /// and watched twenty videos, coming back days after the purchase, is offered no ads at a discount after the
    /// next one: the first time the monkey has bought, the count is set to twenty and the game started again four
    /// days on. The offer's pop-up, once open, is bought or cancelled in the store's dialog.
    /// </summary>
    public void WatchAVideo()
    {
        if (!Settled)
            return;
        var videos = SavegameScope.Resolve<INoAdsOfferTriggerPersistence>();
        if (videos.WatchedVideosCount.Value < NoAdsDiscountedOfferTriggerModel.K_AdsCount
            && !SavegameScope.Resolve<IOccursOncePersistence>().NoAdsDiscountedOfferShown.Value
            && SavegameScope.Resolve<Savegame>().Data.IapSavegame.TotalPurchasesCount > 0)
        {
            videos.WatchedVideosCount.Value = NoAdsDiscountedOfferTriggerModel.K_AdsCount;
            trace?.WriteLine("  twenty videos watched, back four days later");
            KeepCancellations();
            game.Restart(TimeSpan.FromDays(NoAdsDiscountedOfferTriggerModel.K_DaysWithoutPurchases + 1));
            SettleInCity();
            Restarted();
            CloseGreetings();
        }

        WatchTheBoostVideo();
        var offer = GameRoot.Resolve<ShopOfferPopupPanelView>();
        BuyOrCancel(offer, offer.Content.PackageView);
    }

    /// <summary>Taps the price of an offer standing open and answers the store's dialog.</summary>
    private void BuyOrCancel(Game.Shell.Panels.PanelView offer, Game.Shop.Cards.IapPackageView package)
    {
        if (!offer.IsShown || !TakesTapAt(package.PurchaseButton))
            return;
        Tap(package.PurchaseButton.CanvasBounds.Center);
        Short(20);
        AnswerTheStore();
    }

    private void WatchTheBoostVideo()
    {
        if (game.Interface.ShownElements().FirstOrDefault(static e => e.Name == "AdBoostButton") is not ReactiveButton boost || !TakesTapAt(boost))
            return;
        Tap(boost.CanvasBounds.Center);
        Short(30);
        var panel = GameRoot.Resolve<Game.Economy.AdBoost.AdBoostPanelView>();
        // One visit in four looks at what boosts the income now, from the overview's button, and watches nothing.
        if (panel.IsShown && _random.Next(4) == 0 && TakesTapAt(panel.OverviewButton))
        {
            Tap(panel.OverviewButton.CanvasBounds.Center);
            Short(30);
            return;
        }

        if (!panel.IsShown || !panel.VideoButton.Button.Interactable || !TakesTapAt(panel.VideoButton.Button))
            return;
        Tap(panel.VideoButton.Button.CanvasBounds.Center);
        Short(30);
        SitThroughTheVideo();

        // The boost's panel stands over the offer, which waits for a moment without panels.
        if (panel.IsShown)
        {
            Back();
            Short(30);
        }
    }

    /// <summary>The stand-in's video counts down a few seconds before its reward can be taken; then it is.</summary>
    private void SitThroughTheVideo()
    {
        for (var waits = 0; waits < 20 && Shown("AdPlaceholder") is not null; waits++)
        {
            if (game.Interface.ShownElements().OfType<KitButton>().FirstOrDefault(static b => b.Label?.Text == "Collect reward") is { Interactable: true } collect
                && TakesTapAt(collect))
            {
                Tap(collect.CanvasBounds.Center);
                Short(30);
                break;
            }

            Short(30);
        }
    }

    /// <summary>Buys or, one time in four, cancels in the sandbox store's dialog when it stands open.</summary>
    private void AnswerTheStore()
    {
        if (Shown(_random.Next(4) == 0 ? "StoreDialogCancel" : "StoreDialogBuy") is not { } answer)
            return;
        trace?.WriteLine($"  {answer.Name}");
        Tap(answer.CanvasBounds.Center);
        Short(30);
    }

    /// <summary>
    /// The season pass as a player who has played an event town's lessons and the fire emergency's meets it: those lessons
    /// marked done the first time, so the season opens and is announced. The announcement's Go or the season's bubble
    /// opens its panel; one visit in three goes on to the Gold Pass's offer and the store, and one in four, once a run,
    /// plays the season to its end, whose unclaimed rewards are handed out in a panel of their own and claimed.
    /// </summary>
    public void PlayTheSeason()
    {
        if (!Settled || Level is not { } level || !level.TryResolve<ISeasonPassUnlockModel>(out var unlock))
            return;
        if (!unlock.IsSeasonPassUnlocked.Value)
        {
            var lessons = SavegameScope.Resolve<ITutorialPoolPersistence>();
            foreach (var lesson in new[] { TutorialType.FireEmergencyTutorial, TutorialType.FirstEventCityUnlockTutorial, TutorialType.CityEventBoostsTutorial })
                lessons[lesson].IsCompleted.Value = true;
            trace?.WriteLine("  the season pass opened");
        }

        // A season's first sight of the player announces it, a few idle frames after nothing else is open; the
        // announcement slides in, and its button takes a tap only once it stands.
        var announcement = GameRoot.Resolve<SeasonPassAnnouncementPanelView>();
        for (var waits = 0; waits < 10 && !announcement.IsShown; waits++)
            Short(10);
        if (!announcement.IsShown && Shown("SeasonPassBubble") is { } bubble && TakesTapAt(bubble))
            TapAndWait(bubble, 30);
        for (var taps = 0; taps < 3 && announcement.IsShown && TakesTapAt(announcement.GoButton); taps++)
            TapAndWait(announcement.GoButton, 30);

        // The panel opens once the announcement has closed.
        var panel = GameRoot.Resolve<SeasonPassPanelView>();
        for (var waits = 0; waits < 10 && !panel.IsShown; waits++)
            Short(10);
        if (!panel.IsShown)
            return;
        if (_random.Next(3) == 0 && TakesTapAt(panel.TicketButton))
        {
            TapAndWait(panel.TicketButton, 30);
            var offer = GameRoot.Resolve<SeasonPassOfferPanelView>();
            BuyOrCancel(offer, offer.BuyButton);
        }

        // Each season's end moves the clock on by weeks, so a run sees one out.
        if (_seasonPlayedOut || _random.Next(4) != 0 || SavegameScope.Resolve<SeasonPassFeatureSavegame>().CurrentSeason is not { } season)
            return;
        _seasonPlayedOut = true;
        var end = new DateTimeOffset(season.MetaSavegame.EndAtUtc, TimeSpan.Zero).AddSeconds(5);
        if (end > game.Clock.Now)
            game.Clock.SetNow(end);
        trace?.WriteLine($"  to the end of season {season.MetaSavegame.SeasonNumber}");
        CloseGreetings();
        var rewards = GameRoot.Resolve<SeasonPassRewardsAutoCollectPanelView>();
        for (var waits = 0; waits < 10 && !rewards.IsShown; waits++)
            Short(10);
        if (rewards.IsShown && TakesTapAt(rewards.ClaimButton))
            TapAndWait(rewards.ClaimButton, 30);
    }

    /// <summary>
    /// In the event town: its shop from the button on the HUD, rolled on a little, and one of its buttons in reach tapped,
    /// the store's dialog answered when a price was.
    /// </summary>
    public void ShopInTheEventTown()
    {
        if (!Settled || City != CityId.EventCity || Shown("EventShopButton") is not { } open || !TakesTapAt(open))
            return;
        TapAndWait(open, 40);
        if (game.Interface.ShownElements().OfType<EventShopPanelView>().FirstOrDefault() is not { } shop)
            return;
        for (var rolls = _random.Next(3); rolls > 0; rolls--)
            RollUp();
        var buttons = game.Interface.ShownElements().OfType<ReactiveButton>()
            .Where(b => b.Interactable && b.IsDescendantOf(shop) && TakesTapAt(b)).ToList();
        if (buttons.Count == 0)
            return;
        var button = buttons[_random.Next(buttons.Count)];
        trace?.WriteLine($"  {button.Name ?? button.GetType().Name}");
        TapAndWait(button, 20);
        AnswerTheStore();
    }

    /// <summary>Taps the middle of an element and lets a number of frames pass.</summary>
    private void TapAndWait(Pyrelane.Engine.Interface.Element element, int frames)
    {
        Tap(element.CanvasBounds.Center);
        Short(frames);
    }

    /// <summary>Closes what stands open, such as what greets a start, with the back key, as a player would, up to half a minute.</summary>
    private void CloseGreetings()
    {
        var panels = GameRoot.Resolve<Game.Shell.Panels.IOpenedPanelProvider>();
        for (var backs = 0; backs < 8 && panels.AnyPanelsOpen.Value; backs++)
        {
            Back();
            Short(30);
        }
    }

}
