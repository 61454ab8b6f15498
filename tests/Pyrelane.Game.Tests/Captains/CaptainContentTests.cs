/*
 * Reads the game's table files through CaptainWorld and holds them against each other and against
 * the configs written in code, so that an edit to one side that forgets the other fails. The tests
 * take captains, level curves, chests and texts in turn. None of them calls Load, so they can use
 * the world's tables and data lookups, but not members such as Pool and Level, which are still
 * unset.
 */
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Captains.Effects;
using Pyrelane.Game.Chests.Data;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.GameData.Tables.CaptainTables;
using Pyrelane.Game.GameData.Tables.EventTables;
using Pyrelane.Game.GameData.Tables.ShopTables;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Tests.Captains;

/// <summary>The rules the shipped captain and chest data keep, in both languages.</summary>
public sealed class CaptainContentTests : IDisposable
{
    /// <summary>
    /// Enum.GetValues sorts by numeric value. The comparisons between neighbouring rarities below
    /// rely on that order running from the commonest to the rarest.
    /// </summary>
    private static readonly CaptainRarity[] _rarities = Enum.GetValues<CaptainRarity>();
    private readonly CaptainWorld _world = new();

    public void Dispose() => _world.Dispose();

    private CaptainData Data => _world.Data;

    [Fact]
    public void Captains_cover_every_rarity_and_kind_and_name_the_rooms_their_kind_needs()
    {
        var ids = Data.GetCaptainIds();
        var stats = new StatsConfig();
        Assert.Equal(Enumerable.Range(1, 17), ids);
        // Distinct and Order bring the captains' kinds into enum order, so a new effect kind that
        // no captain uses makes this fail.
        Assert.Equal(Enum.GetValues<CaptainEffectType>(), ids.Select(Data.GetEffectType).Distinct().Order());
        // Captains that have to be bought do not count here; a rarity made up of them alone would
        // fail.
        foreach (var rarity in _rarities)
            Assert.Contains(ids, id => Data.GetRarity(id) == rarity && !Data.HasToBeBought(id));
        Assert.True(ids.Count(id => Data.GetRarity(id) == CaptainRarity.Common) > ids.Count(id => Data.GetRarity(id) == CaptainRarity.Legendary));
        Assert.Equal(4, ids.Count(Data.HasToBeBought));
        foreach (var id in ids)
        {
            // The area is optional, and whether it must be there depends on the effect kind: a
            // speed captain needs a room with a processing speed stat, an income captain one of
            // the two garages.
            var area = Data.GetEffectArea(id);
            switch (Data.GetEffectType(id))
            {
                case CaptainEffectType.AreaProcessingSpeedBoost:
                    Assert.True(area.Matches(stats.HasProcessingSpeedStat), $"captain {id}");
                    break;
                case CaptainEffectType.AreaItemCostReduction:
                    Assert.True(area.IsPresent, $"captain {id}");
                    break;
                case CaptainEffectType.AreaResolutionIncomeBoost:
                    Assert.True(area.Matches(a => a is AreaType.Garage or AreaType.MedicalGarage), $"captain {id}");
                    break;
                // Kinds without a case above must not name a room. A new kind that works on a room
                // needs its own case, or its captains fail here.
                default:
                    Assert.True(area.IsNotPresent, $"captain {id}");
                    break;
            }
        }

        Assert.Contains(ids, id => Data.GetEffectType(id) == CaptainEffectType.AreaItemCostReduction && Data.GetEffectArea(id).Matches(a => a == AreaType.Waiting));
        // The item table has to list the captains as rows of type 5 with the captain id as
        // SubType. Sequences are compared element by element, so the order counts too. Adding a
        // captain means extending the summary table, the item table, the config in code and the
        // range of ids above together.
        Assert.Equal(ids, _world.Tables.Rows<GameItemsEntity, GameItemsEntity.Param>().Where(r => r.GameItemType == 5).Select(r => r.SubType));
        Assert.Equal(ids, CaptainsConfig.ShippedCaptains.Select(c => c.Id));
        // Distinct drops shared looks, so two captains with the same Look make the count fall
        // short.
        Assert.Equal(ids.Count, CaptainsConfig.ShippedCaptains.Select(c => c.Look).Distinct().Count());
    }

    [Fact]
    public void Levels_take_ever_more_cards_fewer_for_rarer_captains_and_every_kind_is_felt_from_level_one()
    {
        var levels = _world.Tables.Rows<CardsToLevelEntity, CardsToLevelEntity.Param>();
        Assert.Equal(Enumerable.Range(1, levels.Count), levels.Select(l => l.Level));
        Assert.InRange(levels.Count, 8, 12);
        Assert.All(_rarities, r => Assert.Equal(1, Data.GetRequiredCardAmountForLevel(1, r)));
        // Level 1 takes one card for each rarity, so the strict comparisons can only start at
        // level 2.
        for (var level = 2; level <= Data.GetMaxLevel(); level++)
        {
            // Zipping the list with itself shifted by one pairs each rarity with the next rarer
            // one. At level 2, for example, Common needs 5 cards and Rare 4.
            var amounts = _rarities.Select(r => Data.GetRequiredCardAmountForLevel(level, r)).ToList();
            Assert.True(amounts.Zip(amounts.Skip(1)).All(p => p.First > p.Second), $"level {level}: rarer captains need fewer cards");
            // The amounts are running totals, not the cost of one step, so a strict rise means
            // that every level costs at least one more card.
            Assert.All(_rarities, r => Assert.True(Data.GetRequiredCardAmountForLevel(level, r) > Data.GetRequiredCardAmountForLevel(level - 1, r)));
        }

        foreach (var kind in Enum.GetValues<CaptainEffectType>())
        {
            // Cost kinds carry negative factors and the others positive ones. The upper bound of
            // -0.0001 rules out a factor of zero, which would have no effect, and the lower bound
            // limits the cut to 60%.
            var cost = kind is CaptainEffectType.AreaItemCostReduction or CaptainEffectType.GeneralItemCostReduction;
            foreach (var rarity in _rarities)
            {
                for (var level = 1; level <= Data.GetMaxLevel(); level++)
                {
                    var factor = Data.GetEffectFactor(kind, level, rarity);
                    if (cost)
                        Assert.InRange(factor, -0.6, -0.0001);
                    else
                        Assert.True(factor > 0, $"{kind} {rarity} {level}");
                    Assert.True(Data.GetDamagePerSecond(level, rarity) > 0);
                }
            }
        }

        Assert.InRange(Data.GetEffectFactor(CaptainEffectType.AreaProcessingSpeedBoost, 1, CaptainRarity.Common), 0.05, 0.10);
        Assert.InRange(Data.GetEffectFactor(CaptainEffectType.AreaProcessingSpeedBoost, 1, CaptainRarity.Legendary), 0.2, 0.25);
    }

    [Fact]
    public void Chests_roll_without_gaps_and_the_tutorial_chest_gives_captain_one_for_the_first_garage()
    {
        var chests = _world.Chests;
        Assert.Equal(Enumerable.Range(1, 5), chests.GetChestIds());
        foreach (var id in chests.GetChestIds())
        {
            // Sorting by RangeMin makes neighbours comparable: a row ending at 70 has to be
            // followed by one starting at 71. A gap and an overlap both fail.
            var rows = chests.GetRollConditions(id).OrderBy(c => c.RangeMin).ToList();
            // Comparing the sorted rarities with the full list demands exactly one row per rarity;
            // a missing or doubled row changes the length.
            Assert.Equal(_rarities, rows.Select(r => r.Rarity).Order());
            Assert.True(rows.Zip(rows.Skip(1)).All(p => p.First.RangeMax + 1 == p.Second.RangeMin), $"chest {id} leaves a gap");
            // A chest cannot hold more different captains than it holds cards.
            Assert.InRange(chests.GetDifferentPartAmount(id), 1, chests.GetPartsInChest(id));
            Assert.True(chests.GetUnlockTime(id) > 0 && chests.GetGemCost(id) > 0);
            // Single also checks the config: it throws if a chest id has no settings or has them
            // twice.
            var settings = ChestsConfig.ShippedSettings.Single(s => s.ChestId == id);
            Assert.Equal(settings.Icon, ChestsConfig.Shipped(new NoTexts()).GetClosedSprite(id));
        }

        Assert.Equal(0, chests.GetGemCost(1) % 2);
        var rewards = chests.GetTutorialChestRewards(TutorialChestType.InitialTutorialChest);
        Assert.Contains(rewards, r => r.CaptainId == 1);
        Assert.All(rewards.Where(r => r.CaptainId != 1), r => Assert.Equal(CaptainRarity.Common, Data.GetRarity(r.CaptainId)));
        // Turns the number of cards the tutorial chest gives for captain 1 into the level reached
        // with them; the fire check below uses that level.
        var level = Data.GetCaptainLevel(rewards.Single(r => r.CaptainId == 1).Amount, Data.GetRarity(1));
        Assert.True(level >= 1 && Data.GetMaxLevel() > 1);
        // The first captain raises what every fire call pays, so it is felt whichever room holds the station back.
        Assert.Equal(CaptainEffectType.AreaResolutionIncomeBoost, Data.GetEffectType(1));
        Assert.True(Data.GetEffectArea(1).Matches(a => a == AreaType.Garage));
        var fire = _world.Tables.Rows<FireEmergencySummaryEntity, FireEmergencySummaryEntity.Param>().Single(r => r.MedalCount == 0 && r.Level == 1);
        // Damage per second times the longest duration has to exceed the fire's hit points, so
        // captain 1 can win the first fire at the level the chest gives.
        Assert.True(Data.GetDamagePerSecond(level, Data.GetRarity(1)) * fire.MaximumDurationInSeconds > fire.FireHP);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void Every_term_the_captains_and_chests_show_exists(string language)
    {
        var texts = Presentation.Texts.Tables;
        string? T(string term) => texts.Get(language, term);
        // Terms with fixed names come first; the rest are gathered from the enums and configs, so
        // a new rarity, effect or chest is checked without a change here.
        var terms = new List<string> { CaptainsConfig.NoCaptainTerm, "EffectInactiveNotice", "Max", "SecondsShort" };
        terms.AddRange(_rarities.SelectMany(r => new[] { r.NameTerm(), r.ChoiceCardsNameTerm() }));
        terms.AddRange(CaptainEffectsConfig.Shipped.Settings.Select(s => s.DescriptionTerm));
        // The key is built from the enum member's name, so renaming a member changes the term that
        // the language tables must contain.
        terms.AddRange(Enum.GetValues<CaptainBattleStatType>().Select(t => "CaptainStat." + t));
        terms.AddRange(ChestsConfig.ShippedSettings.SelectMany(s => new[] { s.ShortNameTerm, s.LongNameTerm }));
        Assert.All(terms, term => Assert.False(string.IsNullOrEmpty(T(term)), $"{language} lacks {term}"));
        // Five chests with a short and a long name each make ten texts. All have to differ, so a
        // long name equal to its short one fails as well.
        Assert.Equal(10, ChestsConfig.ShippedSettings.SelectMany(s => new[] { T(s.ShortNameTerm), T(s.LongNameTerm) }).Distinct().Count());
    }

    /// <summary>
    /// Answers null for every term. It is enough for comparing sprites, where no text is looked at.
    /// </summary>
    private sealed class NoTexts : ILocalizationService
    {
        public Foundation.Reactive.Values.IReadOnlyReactiveProperty<string> CurrentLanguageCode { get; } = new Foundation.Reactive.Values.ReactiveProperty<string>("en");

        public System.Globalization.CultureInfo CurrentCulture => System.Globalization.CultureInfo.InvariantCulture;

        public void SetCurrentLanguageCode(string code)
        {
        }

        public string? GetTranslation(string termKey) => null;

        public string? GetTranslationIn(string languageName, string termKey) => null;
    }
}
