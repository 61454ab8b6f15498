using Pyrelane.Art.Icons;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Captains.Effects;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Chests.Reveal;
using Pyrelane.Game.Tests.Captains;
using SkiaSharp;

namespace Pyrelane.Game.Tests.Chests;

/// <summary>
/// How a card gain is split into the levels it crosses, on the shipped card table (Common: 1, 5, 12, 24 cards for
/// levels 1 to 4; ten levels), and how the card's figures read at each step.
/// </summary>
public sealed class CardAnimationStepsTests : IDisposable
{
    private readonly CaptainWorld _world = new CaptainWorld().Load();

    public void Dispose() => _world.Dispose();

    private CardAnimationSteps Steps => new(_world.Data, new CardAnimationLevelStepItemFactory(_world.Data, new LevelDescriptions()));

    /// <summary>A Common captain given <paramref name="before"/> cards, then <paramref name="gained"/> more.</summary>
    private (ICaptainModel Captain, CardAnimationData Data) Gain(int before, int gained)
    {
        var captain = _world.Pool.Captains.First(c => c.Rarity == CaptainRarity.Common && !_world.Data.HasToBeBought(c.Id));
        captain.GameItem.AddAmount(before + gained);
        return (captain, Steps.GetAnimationData(captain, captain.Level.Value, captain.CardsAmountTotal.Value, gained));
    }

    [Theory]
    // Level 2 holds 3 of its 7: a gain within it, one that fills it (with an empty step at level 3), one across two.
    [InlineData(8, 3, 2, false, "2:3+3/7")]
    [InlineData(8, 4, 2, false, "2:3+4/7 3:0+0/12")]
    [InlineData(8, 11, 2, false, "2:3+4/7 3:0+7/12")]
    [InlineData(8, 17, 2, false, "2:3+4/7 3:0+12/12 4:0+1/18")]
    // A first card starts from level 0; a gain to the top ends with the step into it.
    [InlineData(0, 1, 0, false, "0:0+1/1 1:0+0/4")]
    [InlineData(0, 300, 0, true, "0:0+1/1 1:0+4/4 2:0+7/7 3:0+12/12 4:0+18/18 5:0+26/26 6:0+36/36 7:0+48/48 8:0+64/64 9:0+84/84")]
    public void A_gain_crosses_the_levels_it_reaches_with_a_step_for_each(int before, int gained, int initial, bool max, string expected)
    {
        var (_, data) = Gain(before, gained);
        Assert.Equal((initial, max), (data.InitialLevel, data.IsMaxLevel));
        Assert.Equal(expected, string.Join(" ", data.AnimationSteps.Select(static s => $"{s.LevelAtStepStart}:{s.CardsAtStepStart}+{s.CardsGainedInStep}/{s.CardAmountAtNextLevel}")));
    }

    [Fact]
    public void A_deferred_gain_shown_after_a_later_one_maxed_the_captain_has_no_steps_and_nothing_fails()
    {
        var captain = _world.Pool.Captains.First(c => c.Rarity == CaptainRarity.Common && !_world.Data.HasToBeBought(c.Id));
        captain.GameItem.AddAmount(3);
        var level = captain.Level.Value;
        var total = captain.CardsAmountTotal.Value;
        captain.GameItem.AddAmount(1000);
        var data = Steps.GetAnimationData(captain, level, total, 1);
        Assert.Empty(data.AnimationSteps);
        Assert.True(data.IsMaxLevel);
        Assert.Equal(level, data.InitialLevel);
    }

    [Fact]
    public void A_first_card_greens_every_figure_and_a_level_up_greens_only_what_grew()
    {
        var (_, first) = Gain(0, 1);
        var step = first.AnimationSteps[0];
        Assert.All(Enum.GetValues<CaptainBattleStatType>(), stat => Assert.True(step.DidStatUpdateDuringStep(stat)));
        Assert.StartsWith("<color=", step.GetBattleStatAtNextLevel(CaptainBattleStatType.Damage), StringComparison.Ordinal);
        Assert.Equal("Level 0", step.Description);
        Assert.Equal("Level 1 in green", step.DescriptionAtNextLevel);

        var (_, later) = Gain(8, 4 + 7);
        var up = later.AnimationSteps[0];
        // The critical damage is the same at every level: it does not count as grown, and reads as a percentage.
        Assert.False(up.DidStatUpdateDuringStep(CaptainBattleStatType.CritDamage));
        Assert.Equal("150%", up.GetBattleStatAtNextLevel(CaptainBattleStatType.CritDamage));
        Assert.True(up.DidStatUpdateDuringStep(CaptainBattleStatType.Damage));
        Assert.Equal("Level 2", up.Description);
        Assert.Equal("Level 3 in green", later.AnimationSteps[1].Description);
        Assert.Equal("3 / 10", CardFeedbackAnimationView.XOutOfY(3, 10));
    }

    [Fact]
    public void A_skip_to_the_top_shows_the_top_levels_figures_and_an_empty_step_list_a_full_max_bar()
    {
        var view = new CardFeedbackAnimationView(new Game.Captains.Panels.CaptainCardRewardDescriptionView(), new Game.Captains.Panels.CaptainBattleStatDescriptionView());
        var (_, top) = Gain(8, 300);
        view.SkipAnimation(top);
        Assert.Equal("Level 10 in green", view.DescriptionView.DescriptionText.Text);
        Assert.Contains(">10<", view.LevelText.Text, StringComparison.Ordinal);
        Assert.Equal(("Max", 1f), (view.BarText.Text, view.Card.CardAmountProgress));
        Assert.Equal(top.AnimationSteps[^1].GetBattleStatAtNextLevel(CaptainBattleStatType.Damage),
            view.BattleStatDescriptionView.GetItem(CaptainBattleStatType.Damage).ValueText.Text);

        view.SkipAnimation(new CardAnimationData(4, true, []));
        Assert.Equal(("4", "Max", 1f), (view.LevelText.Text, view.BarText.Text, view.Card.CardAmountProgress));
    }

    /// <summary>Says which level a description is for, and whether its values were asked for in green.</summary>
    private sealed class LevelDescriptions : ICaptainEffectsVisualResourcesProvider
    {
        public IconName GetMainEffectIcon(ICaptainEffectModel model) => IconName.Info;

        public IOptional<IconName> GetAffectedStatIcon(ICaptainEffectModel model) => Optional.Empty<IconName>();

        public string GetCurrentEffectDescription(ICaptainEffectModel model) => string.Empty;

        public string GetEffectDescriptionForLevel(ICaptainModel captain, int level, SKColor? overrideValueColor) =>
            GetEffectDescriptionForLevel(captain.Id, level, overrideValueColor);

        public string GetEffectDescriptionForLevel(int captainId, int level, SKColor? overrideValueColor) =>
            $"Level {level}" + (overrideValueColor is null ? string.Empty : " in green");
    }
}
