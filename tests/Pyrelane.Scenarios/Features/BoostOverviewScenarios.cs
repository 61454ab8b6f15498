using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Economy.AdBoost;
using Pyrelane.Game.Economy.Boosts.Overview;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Processors;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Scenes;

namespace Pyrelane.Scenarios.Features;

/// <summary>The boost overview as a player opens it from the ad-boost panel: its factors add up with its percentages.</summary>
public sealed class BoostOverviewScenarios
{
    private const int SmallProfitBoost = 301;

    [Theory]
    [InlineData("en", "1.125", "12.5%")]
    [InlineData("de", "1,125", "12,5 %")]
    public void With_the_small_profit_boost_the_total_reads_the_base_income_and_the_boosts_percentage(
        string language, string factor, string percentage)
    {
        using var game = new GameDriver(seed: 31);
        game.RunUntil(() => game.InCity && !game.Host.Engine.Scenes.IsBusy, what: "in the city");
        var root = game.Host.SceneScope((int)SceneIndex.GameRoot)!;
        var level = game.Host.SceneScope(CityConfig.LevelScene(0))!;
        root.Resolve<ILocalizationService>().SetCurrentLanguageCode(language);
        IRewardItem<GameItemType>[] boost = [root.Resolve<IFactory<int, double, RewardItem>>().Create(SmallProfitBoost, 1)];
        level.Resolve<IGameItemProcessorFacade<GameItemType>>().Process(boost);
        game.Frames(2);

        game.Click(root.Resolve<HudView>().AdBoostButtonView.Button);
        game.Advance(TimeSpan.FromSeconds(1));
        game.Click(root.Resolve<AdBoostPanelView>().OverviewButton);
        game.Advance(TimeSpan.FromSeconds(1));

        var panel = root.Resolve<BoostOverviewPanelView>();
        Assert.True(panel.IsShown);
        // 100 % base income and 12.5 % on top make 1.125 times the income, which three significant digits wrote as 1.12.
        Assert.Equal(
            (factor + "x", factor, factor + "x", percentage, "1x"),
            (panel.HeaderView.TotalBoostFactor.Text, panel.HeaderView.AdditiveBoostsFactor.Text, panel.AdditiveBoostsFactor.Text,
                panel.PermaBoostView.NumberLabel.Text, panel.BoostMultipliersFactor.Text));
        // The HUD's badge says the same percentage as the panel's row.
        Assert.EndsWith("+" + percentage, root.Resolve<HudView>().AdBoostButtonView.BadgeText.Text, StringComparison.Ordinal);
        game.AssertNoUnexpectedErrors();
    }
}
