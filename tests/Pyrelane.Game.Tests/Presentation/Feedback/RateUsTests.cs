/*
 * Follows the rate-us question from its trigger to its answers in a support world with recorded
 * analytics, browser and review requests. The model's trigger opens the panel and grants gems
 * where the platform allows it, while the city calls for it by itself from the upgrade total. Yes
 * leads to the rating prompt, or to the store page if that fails; No or back leads to the feedback
 * offer. Panels need frames to open, hence the Frames call between a trigger and a click.
 */
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Presentation.Feedback;
using Pyrelane.Game.Shell.Flags;
using Pyrelane.Game.Tests.Presentation.Settings;

namespace Pyrelane.Game.Tests.Presentation.Feedback;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel. The header texts compared here
/// depend on the current language, which another class of the collection changes for a while.
/// </summary>
[Collection(LocalizationCollection.Name)]
public sealed class RateUsTests
{
    /// <summary>
    /// Android pays 50 gems and shows the reward text and the matching header; the iPhone row pays
    /// nothing and gets the plain question.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Android, 50, true, "Congratulations!")]
    [InlineData(RuntimePlatform.IPhone, 0, false, "Rate us")]
    public void Asking_grants_the_gems_where_allowed_and_shows_the_matching_question_once(
        RuntimePlatform platform, double gems, bool rewardShown, string header)
    {
        using var world = new SupportWorld(platform);
        var model = world.Resolve<IRateUsModel>();

        model.OnRateUsTriggerReached();
        world.World.Frames(30);

        var view = world.Resolve<RateUsPanelView>();
        Assert.True(world.World.Panels.IsPanelOpened<RateUsPanelView>());
        Assert.Equal(gems, world.Resolve<IGemsPersistence>().Gems.Value);
        Assert.Equal(rewardShown, view.SuperCashText.IsShown);
        Assert.Contains(world.World.Root.ShownElements().OfType<Engine.Interface.Elements.Label>(), l => l.Text == header);

        world.World.GameRoot.Resolve<Pyrelane.Game.Shell.Panels.IPanelManagementService>().CloseAllPanels(true);
        // A second trigger after the panel is closed must not pay again: the gems stay at 50 and
        // the analytics hold a single transaction, or none where no reward is allowed.
        model.OnRateUsTriggerReached();
        Assert.Equal(gems, world.Resolve<IGemsPersistence>().Gems.Value);
        Assert.Equal(
            rewardShown ? ["50 PremiumCurrency none /  / RateUs / {CityId=1}"] : [],
            world.Analytics.Transactions.Select(Analytics.RecordingAnalytics.Describe));
    }

    [Fact]
    public void The_city_asks_once_after_one_upgrade_more_than_required_and_only_when_no_panel_has_been_open_for_a_frame()
    {
        using var world = new SupportWorld();
        // Taken from the shipped config, so the test keeps to the threshold when its number is
        // changed.
        var required = Pyrelane.Game.TutorialState.TutorialUnlockConfig.Shipped
            .TryGetUpgradeCountUnlockCondition(Pyrelane.Game.TutorialState.TutorialUnlockType.RateUs).TotalUpgradesCount;
        var gems = world.Resolve<IGemsPersistence>().Gems;
        // Reaching the required count exactly is not enough; the question is due from required +
        // 1.
        world.Upgrades.Total.Value = required;
        world.World.Frames(10);
        Assert.False(world.World.Panels.AnyPanelsOpen.Value);

        world.Open<Pyrelane.Game.Settings.SettingsPanelView>();
        world.World.Frames(10);
        // The threshold is passed with the settings open. The question and its gems both have to
        // wait, so nothing is paid for a question that was not shown.
        world.Upgrades.Total.Value = required + 1;
        world.World.Frames(10);
        Assert.False(world.World.Panels.IsPanelOpened<RateUsPanelView>());
        Assert.Equal(0, gems.Value);

        // Back closes the settings. The pending question was not lost, and it appears without
        // another upgrade.
        world.World.PressBack();
        world.World.Frames(30);
        Assert.True(world.World.Panels.IsPanelOpened<RateUsPanelView>());
        Assert.Equal(50, gems.Value);

        world.World.GameRoot.Resolve<Pyrelane.Game.Shell.Panels.IPanelManagementService>().CloseAllPanels(true);
        // One more upgrade with no panel in the way would meet the condition again, so silence
        // here shows that the city asks once.
        world.Upgrades.Total.Value = required + 2;
        world.World.Frames(30);
        Assert.False(world.World.Panels.AnyPanelsOpen.Value);
        Assert.Equal(50, gems.Value);
    }

    [Fact]
    public void A_question_asked_elsewhere_in_the_session_is_not_asked_again_by_the_city()
    {
        using var world = new SupportWorld();
        var required = Pyrelane.Game.TutorialState.TutorialUnlockConfig.Shipped
            .TryGetUpgradeCountUnlockCondition(Pyrelane.Game.TutorialState.TutorialUnlockType.RateUs).TotalUpgradesCount;
        world.World.Frames(10);

        // Set after ten frames, with the city already running, so the value has to be looked at
        // when the upgrade arrives and not just at start.
        world.Resolve<IOccursOncePersistence>().RateUsShownAtLeastOnce.Value = true;
        world.Upgrades.Total.Value = required + 1;
        world.World.Frames(30);

        Assert.False(world.World.Panels.IsPanelOpened<RateUsPanelView>());
    }

    [Fact]
    public void A_store_page_opened_from_the_settings_means_no_gems_are_given_later()
    {
        using var world = new SupportWorld();
        var model = world.Resolve<IRateUsModel>();
        model.OpenPlatformStore();

        // The same trigger pays 50 gems in a world where the store page was not opened first.
        model.OnRateUsTriggerReached();

        Assert.True(world.Resolve<IOccursOncePersistence>().RateUsShownAtLeastOnce.Value);
        Assert.Equal(0, world.Resolve<IGemsPersistence>().Gems.Value);
        Assert.Equal("https://store.pyrelane.invalid/app/pyrelane", Assert.Single(world.Browser.Opened).AbsoluteUri);
    }

    [Fact]
    public void Yes_asks_for_the_rating_prompt_and_falls_back_to_the_store_page_when_it_fails()
    {
        using var world = new SupportWorld();
        var model = world.Resolve<IRateUsModel>();
        model.OnRateUsTriggerReached();
        world.World.Frames(30);
        world.Resolve<RateUsPanelView>().YesButton.Click();
        Assert.Equal(1, world.Review.Requests);
        Assert.Empty(world.Browser.Opened);
        Assert.False(world.World.Panels.AnyPanelsOpen.Value);

        // Calling the model directly opens the question a second time in this session. Asking once
        // is a rule for the city, and paying once a rule for the gems.
        world.Review.Fails = true;
        world.Resolve<IRateUsModel>().OnRateUsTriggerReached();
        world.World.Frames(30);
        world.Resolve<RateUsPanelView>().YesButton.Click();

        // The count includes the first, successful request. The failed prompt was tried before the
        // store page opened and left an error in the log.
        Assert.Equal(2, world.Review.Requests);
        Assert.Single(world.Browser.Opened);
        Assert.Contains("In App Review Failed", world.World.Shell.Logger.Errors);
    }

    [Fact]
    public void No_or_the_cross_offers_the_feedback_mail_and_its_yes_opens_it()
    {
        using var world = new SupportWorld();
        var model = world.Resolve<IRateUsModel>();
        var rateUs = world.Resolve<RateUsPanelView>();
        var offer = world.Resolve<GiveFeedbackPanelView>();

        model.OnRateUsTriggerReached();
        world.World.Frames(30);
        rateUs.NoButton.Click();
        // Compared right after the click with no frame between: the offer has replaced the
        // question, and no other panel is open.
        Assert.Equal([offer], world.World.Panels.OpenPanels);
        offer.NoButton.Click();
        world.World.Frames(30);
        Assert.False(world.World.Panels.AnyPanelsOpen.Value);

        model.OnRateUsTriggerReached();
        world.World.Frames(30);
        // Back stands in for the cross here and takes the same way to the offer as No.
        world.World.PressBack();
        Assert.Equal([offer], world.World.Panels.OpenPanels);
        offer.YesButton.Click();

        Assert.False(world.World.Panels.AnyPanelsOpen.Value);
        Assert.Equal(Uri.UriSchemeMailto, Assert.Single(world.Browser.Opened).Scheme);
    }
}
