using Pyrelane.Game.CatRescue;
using Pyrelane.Game.CatRescue.Config;
using Pyrelane.Game.CatRescue.Panel;
using Pyrelane.Game.CatRescue.Persistence;
using Pyrelane.Game.Economy.InstantCash;
using Pyrelane.Game.Presentation.Feedback;
using Pyrelane.Game.Shell.Flags;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Playtest.Soak;

/// <summary>
/// What the game offers by itself once a player has come far enough, which random taps meet only by luck: the question
/// to rate the game and the feedback offer after a no, the day's cat rescue and the instant-cash offer. The monkey
/// buys the upgrades a player would have bought by then; what opens it answers as a player does.
/// </summary>
public sealed partial class SoakMonkey
{
    /// <summary>
    /// Play seconds the monkey plays on for the instant-cash banner: a little over its first wait after a start. Between
    /// two offers it waits longer, and the monkey meets the next one another time.
    /// </summary>
    private const double InstantCashSeconds = 150;

    /// <summary>
    /// In a city of the player's own: its upgrades bought past the count from which the game asks once to be rated,
    /// the question waited for, a no tapped, and the feedback offer that follows answered either way. Once asked, or
    /// once the settings' store page was opened, the game never asks again.
    /// </summary>
    public void BeAskedToRate()
    {
        if (!Settled || Level is not { } level || City is not { } city || !CatRescueModel.IsMainCity(city)
            || SavegameScope.Resolve<IOccursOncePersistence>().RateUsShownAtLeastOnce.Value)
            return;
        var unlocks = level.TryResolve<ITutorialUnlockConfig>(out var config) ? config : TutorialUnlockConfig.Shipped;
        UpgradesBought.UpTo(level, city, unlocks.TryGetUpgradeCountUnlockCondition(TutorialUnlockType.RateUs).TotalUpgradesCount + 1);
        trace?.WriteLine("  bought up to the rating question");
        // The question waits for a moment without panels.
        var question = GameRoot.Resolve<RateUsPanelView>();
        if (!WaitFor(question, q => q.NoButton))
            return;
        TapAndWait(question.NoButton, 30);
        var feedback = GameRoot.Resolve<GiveFeedbackPanelView>();
        if (WaitFor(feedback, f => f.NoButton))
            TapAndWait(_random.Next(2) == 0 ? feedback.YesButton : feedback.NoButton, 30);
    }

    /// <summary>
    /// In a city of the player's own: its upgrades bought up to the count from which it takes part in the cat rescue,
    /// whose panel opens by itself on the day's first start or from its button on the HUD. When the day's rescue is
    /// over, the player comes back the next morning. The panel's claim is taken when the pot is full, else its play
    /// button sends the player to the cats.
    /// </summary>
    public void RescueTheCats()
    {
        if (!Settled || Level is not { } level || City is not { } city || !CatRescueModel.IsMainCity(city)
            || !level.TryResolve<ICatRescueConfig>(out var config))
            return;
        UpgradesBought.UpTo(level, city, config.MinTotalMainMapUpgrades);
        Short(5);
        var panel = GameRoot.Resolve<CatRescuePanelView>();
        if (!WaitFor(panel, p => p.CloseButton, waits: 3) && !TapTheRescueButton() && Level!.TryResolve<ILocalTimeModel>(out var clock))
        {
            var now = clock.TimeNow;
            var morning = now.Date.AddDays(1).AddHours(9);
            trace?.WriteLine($"  back the next morning, {morning - now:hh\\:mm} on");
            KeepCancellations();
            game.Restart(morning - now);
            SettleInCity();
            Restarted();
            // The rescue waits behind the welcome back.
            for (var backs = 0; backs < 6 && !panel.IsShown && GameRoot.Resolve<IOpenedPanelProvider>().AnyPanelsOpen.Value; backs++)
            {
                Back();
                Short(30);
            }

            if (!WaitFor(panel, p => p.CloseButton, waits: 3))
                TapTheRescueButton();
        }

        if (!panel.IsShown)
            return;
        var answer = panel.RewardContent.IsShown ? (_random.Next(2) == 0 ? panel.ClaimButton : panel.ClaimX5Button.Button)
            : panel.PlayButton.IsShown ? panel.PlayButton : panel.CloseButton;
        if (!TakesTapAt(answer))
            return;
        trace?.WriteLine($"  {answer.Name}");
        TapAndWait(answer, 30);
        SitThroughTheVideo();

        bool TapTheRescueButton()
        {
            if (Shown("CatRescueButton") is not CatRescueButtonView button || !button.IsShown || !TakesTapAt(button.Button))
                return false;
            TapAndWait(button.Button, 30);
            return panel.IsShown;
        }
    }

    /// <summary>
    /// Plays on, two and a half minutes at most, until the HUD's instant-cash banner shows, taps it, and answers the offer: the
    /// video, or one time in four no, or one in four the no-ads card beside it, whose full-screen offer is answered
    /// in the store's dialog.
    /// </summary>
    public void TakeInstantCash()
    {
        if (!Settled || Level is not { } level || !level.TryResolve<IInstantCashAdModel>(out var offer))
            return;
        // The offer comes only while a video can be played, which needs the network: the player is online.
        game.Connectivity.IsOn = true;
        PlayOn(InstantCashSeconds, () => offer.IsActive.Value && Shown("InstantCashBannerButton") is { } shown && TakesTapAt(shown));
        trace?.WriteLine($"  instant cash offered: {offer.IsActive.Value}");
        if (Shown("InstantCashBannerButton") is not { } banner || !TakesTapAt(banner))
            return;
        TapAndWait(banner, 30);
        var panel = GameRoot.Resolve<InstantCashAdPanelView>();
        if (!panel.IsShown)
            return;
        var roll = _random.Next(4);
        if (roll == 0 && panel.OfferParent.IsShown && TakesTapAt(panel.NoAdsCard.PackageView.PurchaseButton))
        {
            // The card beside the offer shows no ads in its full-screen offer.
            TapAndWait(panel.NoAdsCard.PackageView.PurchaseButton, 30);
            var fullScreen = GameRoot.Resolve<Game.Shop.Offers.FullscreenIapPackagePanelView>();
            BuyOrCancel(fullScreen, fullScreen.Purchase);
            return;
        }

        var answer = roll == 1 || !panel.VideoButton.Button.Interactable ? panel.NoButton : panel.VideoButton.Button;
        if (!TakesTapAt(answer))
            return;
        TapAndWait(answer, 30);
        SitThroughTheVideo();
    }

    /// <summary>
    /// Waits up to <paramref name="waits"/> times ten frames for the panel to stand with its button taking a tap,
    /// closing any other panel that stands in its way.
    /// </summary>
    private bool WaitFor<T>(T panel, Func<T, Pyrelane.Engine.Interface.Element> button, int waits = 20)
        where T : PanelView
    {
        for (var i = 0; i < waits; i++)
        {
            if (panel.IsShown && TakesTapAt(button(panel)))
                return true;
            if (!panel.IsShown && GameRoot.Resolve<IOpenedPanelProvider>().AnyPanelsOpen.Value)
                Back();
            Short(10);
        }

        return panel.IsShown && TakesTapAt(button(panel));
    }
}
