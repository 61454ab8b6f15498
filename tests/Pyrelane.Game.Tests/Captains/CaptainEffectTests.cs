/*
 * Follows a captain's effect from an assignment to the numbers it changes. The tests give a
 * captain cards, which set its level and bonus factor, and place it through the pool; they then
 * read the station stats, a cost node or the cash flow factors, all of which have to move with the
 * captain. CaptainWorld starts every stat at 10, so expected values follow from the factor alone.
 * The last test covers the texts that describe an effect.
 */
using Pyrelane.Game.Captains.Effects;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Economy.Bonuses;
using Pyrelane.Game.Economy.CashFlow.Income;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Incidents;

namespace Pyrelane.Game.Tests.Captains;

public sealed class CaptainEffectTests : IDisposable
{
    private static readonly AreaId _garage = CaptainWorld.Area(AreaType.Garage);
    /// <summary>
    /// Loaded in the initializer, so each test starts with IdleCity's captains, stats and bonus
    /// nodes in place.
    /// </summary>
    private readonly CaptainWorld _world = new CaptainWorld().Load();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_speed_captain_divides_its_rooms_stat_and_follows_its_level_and_its_moves()
    {
        // Captain 5: Common, kitchen speed.
        var kitchen = CaptainWorld.Area(AreaType.Kitchen);
        // One card is the threshold of level 1, the lowest level at which a captain is owned.
        var captain = _world.WithCards(5, 1);
        var factor = captain.Effect.BonusFactor.Value;

        _world.Pool.Assign(kitchen, captain);
        Assert.True(captain.Effect.IsActive.Value);
        // A speed bonus divides a duration instead of being subtracted from it. With the 6% that
        // captain 5 shows at level 1, 10 becomes 10 / 1.06, about 9.43.
        Assert.Equal(10 / (1 + factor), _world.Stats.Value(1, StatType.KitchenDuration), 9);

        // Makes five cards in total, the Common threshold of level 2. The stat has to follow
        // without a new assignment.
        captain.GameItem.AddAmount(4);
        Assert.NotEqual(factor, captain.Effect.BonusFactor.Value);
        Assert.Equal(10 / (1 + captain.Effect.BonusFactor.Value), _world.Stats.Value(1, StatType.KitchenDuration), 9);

        // The same room type in station 2: the effect has to be taken off station 1 and put on
        // station 2, not applied to both.
        _world.Pool.Assign(CaptainWorld.Area(AreaType.Kitchen, 2), captain);
        Assert.Equal(10, _world.Stats.Value(1, StatType.KitchenDuration));
        Assert.NotEqual(10, _world.Stats.Value(2, StatType.KitchenDuration));

        // A garage is not the room this captain's effect is meant for. The captain still counts as
        // assigned, but its effect is off and neither the kitchen it left nor the garage changes.
        _world.Pool.Assign(_garage, captain);
        Assert.False(captain.Effect.IsActive.Value);
        Assert.True(captain.IsAssigned.Value);
        Assert.Equal(10, _world.Stats.Value(2, StatType.KitchenDuration));
        Assert.Equal(10, _world.Stats.Value(1, StatType.ResolutionDuration));
    }

    [Fact]
    public void An_assignment_in_another_city_works_only_while_that_city_is_loaded()
    {
        _world.WithCards(1, 1);
        _world.Pool.Assign(_garage, _world.Captain(1));
        // Loading replaces the pool, the captain models and the stats, while the store keeps the
        // assignment. Captains therefore have to be fetched again through the world; a reference
        // from before belongs to the ended level.
        _world.Load(CityId.CapitalCity);

        Assert.True(_world.Captain(1).IsAssigned.Value);
        Assert.False(_world.Captain(1).Effect.IsActive.Value);
        Assert.Equal(10, _world.Stats.Value(1, StatType.ResolutionIncome));
        Assert.True(_world.Pool.ObserveAssignedAtCurrentGameLevel(_garage).Value.IsNotPresent);

        // No second Assign is needed: the new level finds the assignment in the store and switches
        // the effect on again.
        _world.Load(CityId.IdleCity);
        Assert.True(_world.Captain(1).Effect.IsActive.Value);
        Assert.NotEqual(10, _world.Stats.Value(1, StatType.ResolutionIncome));
        Assert.Same(_world.Captain(1), _world.Pool.ObserveAssignedAtCurrentGameLevel(_garage).Value.Single());
    }

    /// <summary>
    /// Captain 13 works from the lobby and raises all three income stats, while the others raise
    /// only the income of the garage they stand in. The last column lists the stats that may
    /// change.
    /// </summary>
    [Theory]
    [InlineData(13, AreaType.Lobby, new[] { StatType.ResolutionIncome, StatType.MedicalResolutionIncome, StatType.ItemsPassiveIncome })]
    [InlineData(4, AreaType.Garage, new[] { StatType.ResolutionIncome })]
    [InlineData(9, AreaType.MedicalGarage, new[] { StatType.MedicalResolutionIncome })]
    [InlineData(12, AreaType.MedicalGarage, new[] { StatType.MedicalResolutionIncome })]
    public void Income_captains_multiply_the_stats_of_their_kind(int id, AreaType room, StatType[] raised)
    {
        var captain = _world.WithCards(id, 1);
        _world.Pool.Assign(CaptainWorld.Area(room), captain);

        Assert.True(captain.Effect.IsActive.Value);
        // Goes through all three income stats, so a captain that also raises a stat outside its
        // kind fails too. The raised ones are multiplied: a factor of 0.5 would make 15 out of 10.
        foreach (var stat in new[] { StatType.ResolutionIncome, StatType.MedicalResolutionIncome, StatType.ItemsPassiveIncome })
            Assert.Equal(raised.Contains(stat) ? 10 * (1 + captain.Effect.BonusFactor.Value) : 10, _world.Stats.Value(1, stat), 9);
    }

    [Fact]
    public void A_cost_captain_lowers_its_rooms_node_until_it_leaves()
    {
        // Captain 3: Common, waiting-room prices.
        var captain = _world.WithCards(3, 1);
        // The node is looked up by an id made from the area's text form, the same way the world's
        // bonus builder names it. It belongs to the current level, so the lookup has to come after
        // Load.
        var node = _world.Bonuses.GetNode(BonusTree.GetBonusNodeId(BonusNodeType.AreaCostReduction, CaptainWorld.Area(AreaType.Waiting).ToString()))!;

        _world.Pool.Assign(CaptainWorld.Area(AreaType.Waiting), captain);
        Assert.True(captain.Effect.BonusFactor.Value < 0);
        // The factor is negative and goes onto the node as it is, without being turned into a
        // multiplier.
        Assert.Equal(captain.Effect.BonusFactor.Value, node.OwnBonus.Value, 9);

        _world.Pool.Unassign(CaptainWorld.Area(AreaType.Waiting));
        Assert.Equal(0, node.OwnBonus.Value);
        Assert.False(captain.Effect.IsActive.Value);
    }

    [Fact]
    public void The_cash_flow_factors_multiply_the_working_captains_of_the_station()
    {
        var speed = _world.WithCards(5, 1);
        var general = _world.WithCards(8, 1);
        var income = _world.WithCards(13, 1);
        // The three providers look at station 1 only and return multipliers, so a station without
        // working captains gives 1, not 0.
        var processing = new CaptainEffectProcessingSpeedBoostProvider(1, new StatsConfig(), _world.Pool, _world.Level);
        var calls = new CaptainEffectResolutionIncomeBoostProvider(1, IncidentsConfig.Standard, _world.Pool, _world.Level);
        var items = new CaptainEffectItemsPassiveIncomeBoostProvider(1, _world.Pool, _world.Level);
        // Taken once, before any captain is placed. The later checks read the same object, which
        // shows that it follows assignments by itself.
        var kitchen = processing.GetProcessingSpeedBoost(StatType.KitchenDuration);
        Assert.Equal(1, kitchen.Value);

        _world.Pool.Assign(CaptainWorld.Area(AreaType.Kitchen), speed);
        // This captain speeds up the room it stands in, whichever that is: equipment gains, while
        // the kitchen keeps the factor of captain 5 alone and the garage's duration stays at 1.
        _world.Pool.Assign(CaptainWorld.Area(AreaType.Equipment), general);
        _world.Pool.Assign(CaptainWorld.Area(AreaType.Lobby), income);

        Assert.Equal(1 + speed.Effect.BonusFactor.Value, kitchen.Value, 9);
        Assert.Equal(1 + general.Effect.BonusFactor.Value, processing.GetProcessingSpeedBoost(StatType.EquipmentDuration).Value, 9);
        Assert.Equal(1, processing.GetProcessingSpeedBoost(StatType.ResolutionDuration).Value);
        Assert.Equal(1 + income.Effect.BonusFactor.Value, calls.GetResolutionIncomeBoost(IncidentType.Medical).Value, 9);
        Assert.Equal(1 + income.Effect.BonusFactor.Value, items.ItemsPassiveIncomeBoost.Value, 9);

        // Station 2 is outside these providers, so the move has to bring the kitchen factor of
        // station 1 back to 1.
        _world.Pool.Assign(CaptainWorld.Area(AreaType.Kitchen, 2), speed);
        Assert.Equal(1, kitchen.Value);
    }

    [Fact]
    public void Descriptions_fill_each_kinds_placeholders_with_the_value_in_percent()
    {
        // The templates consist of bare placeholders, so each part can be checked alone. For a
        // room's speed {0} is the area name, {1} the stat and {2} the value; for general costs {0}
        // is already the value.
        var texts = new Texts(new Dictionary<string, string>
        {
            ["CaptainEffect.AreaProcessingSpeed"] = "{0}|{1}|{2}",
            ["CaptainEffect.GeneralItemCost"] = "{0}",
            ["CaptainEffect.GeneralResolutionAndItemIncome"] = "{1}|{2}",
        });
        var provider = new CaptainEffectsVisualResourcesProvider(
            new Game.FireStation.Panels.AreaInfoPanelConfig(texts), new StatIcons(), new StatsConfig(), CaptainEffectsConfig.Shipped, _world.Data, texts);

        var speed = provider.GetEffectDescriptionForLevel(5, 1, null).Split('|');
        Assert.Equal(new Game.FireStation.Panels.AreaInfoPanelConfig(texts).GetAreaName(AreaType.Kitchen, false), speed[0]);
        Assert.Contains("Duration", speed[1], StringComparison.Ordinal);
        Assert.Equal("6%", speed[2]);
        // Level 0, a captain not yet owned, still has to give a value. A cost cut keeps its minus
        // sign, whereas the speed bonus above has no plus sign.
        Assert.Equal("-8%", provider.GetEffectDescriptionForLevel(11, 0, null));
        Assert.Equal(2, provider.GetEffectDescriptionForLevel(13, 1, null).Split('|').Length);
        // Passing a colour wraps the value in a rich text colour tag; null leaves it plain.
        Assert.Contains("<color=#", provider.GetEffectDescriptionForLevel(11, 1, Art.Palette.UiColor.Green), StringComparison.Ordinal);
    }

    private sealed class Texts(Dictionary<string, string> terms) : Game.Presentation.Localization.ILocalizationService
    {
        public Foundation.Reactive.Values.IReadOnlyReactiveProperty<string> CurrentLanguageCode { get; } = new Foundation.Reactive.Values.ReactiveProperty<string>("en");

        public System.Globalization.CultureInfo CurrentCulture => System.Globalization.CultureInfo.InvariantCulture;

        public void SetCurrentLanguageCode(string code)
        {
        }

        /// <summary>
        /// A term missing from the dictionary gives null, so a test has to supply each template it
        /// reads.
        /// </summary>
        public string? GetTranslation(string termKey) => terms.GetValueOrDefault(termKey);

        public string? GetTranslationIn(string languageName, string termKey) => GetTranslation(termKey);
    }

    /// <summary>
    /// Gives the same answer for every stat, so the descriptions do not depend on real icon
    /// settings.
    /// </summary>
    private sealed class StatIcons : Game.FireStation.Panels.Upgrade.IStatSettingsProvider
    {
        public bool GetShouldShow(StatType statType) => true;

        public Game.FireStation.Panels.Upgrade.CombineMethod ShowAs(StatType statType) => default;

        public Art.Icons.IconName GetSprite(StatType statType) => Art.Icons.IconName.Duration;
    }
}
