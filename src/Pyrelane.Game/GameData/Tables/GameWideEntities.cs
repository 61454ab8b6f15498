namespace Pyrelane.Game.GameData.Tables;

#pragma warning disable CA1034 // A row type sits inside its table, so that both are named once.

/// <summary>Everything that can be granted, owned or sold, keyed by game item id.</summary>
public sealed class GameItemsEntity : TableEntity<GameItemsEntity.Param>
{
    public sealed record Param(int GameItemId, int GameItemType, int SubType);
}

/// <summary>Real-money store packages, keyed by package id.</summary>
public sealed class IapPackagesEntity : TableEntity<IapPackagesEntity.Param>
{
    public sealed record Param(
        int IapId, int IapType, int IngameProductType, int PlayStoreProductType, int AppleStoreProductType,
        string PlayStoreId, string AppleStoreId, double ValueFactor);
}

/// <summary>The game items of each real-money package, several rows per package.</summary>
public sealed class IapToGameItemsEntity : TableEntity<IapToGameItemsEntity.Param>
{
    public sealed record Param(int IapId, int GameItemId, double Amount);
}

/// <summary>Gem-priced packages, keyed by package id.</summary>
public sealed class IgpPackagesEntity : TableEntity<IgpPackagesEntity.Param>
{
    public sealed record Param(int IgpId, int IgpType, int ProductType, int Cost, double ValueFactor);
}

/// <summary>The game items of each gem-priced package, several rows per package.</summary>
public sealed class IgpToGameItemsEntity : TableEntity<IgpToGameItemsEntity.Param>
{
    public sealed record Param(int IgpId, int GameItemId, double Amount);
}

/// <summary>How much longer offline income runs per idle-time extension, keyed by extension type.</summary>
public sealed class IdleTimeExtensionsEntity : TableEntity<IdleTimeExtensionsEntity.Param>
{
    public sealed record Param(int IdleTimeExtensionType, double Seconds);
}

/// <summary>The factor of each permanent income boost, keyed by boost type.</summary>
public sealed class PermanentIncomeBoostsEntity : TableEntity<PermanentIncomeBoostsEntity.Param>
{
    public sealed record Param(int IncomeBoostType, double Factor);
}

/// <summary>Consumable income boosts: factor and seconds, keyed by the boost item's subtype.</summary>
public sealed class BoostsEntity : TableEntity<BoostsEntity.Param>
{
    public sealed record Param(int BoostType, double Factor, long Duration);
}

/// <summary>How many seconds of profit each instant-cash offer pays, keyed by its id.</summary>
public sealed class InstantCashEntity : TableEntity<InstantCashEntity.Param>
{
    public sealed record Param(int InstantCashSubType, double TimeInSeconds);
}

/// <summary>Every captain with its rarity and skill, keyed by captain id.</summary>
public sealed class CaptainSummaryEntity : TableEntity<CaptainSummaryEntity.Param>
{
    public sealed record Param(int CaptainID, int RarityID, int Skill1ID, int Skill1AreaID, bool HasToBeBought);
}

/// <summary>The effect of each skill per level and rarity, keyed by skill and level.</summary>
public sealed class SkillToLevelEntity : TableEntity<SkillToLevelEntity.Param>
{
    public sealed record Param(
        int SkillID, int Level, float CommonSkillEffect, float RareSkillEffect, float EpicSkillEffect, float LegendarySkillEffect);
}

/// <summary>The cards each captain level takes per rarity, keyed by level.</summary>
public sealed class CardsToLevelEntity : TableEntity<CardsToLevelEntity.Param>
{
    public sealed record Param(int Level, int CommonAmount, int RareAmount, int EpicAmount, int LegendaryAmount);
}

/// <summary>A captain's battle values per rarity and level, keyed by the pair.</summary>
public sealed class DamageToLevelEntity : TableEntity<DamageToLevelEntity.Param>
{
    public sealed record Param(int Rarity, int Level, float Damage, float AttackRate, float CritChance);
}

/// <summary>Captain chests: contents, price and unlock time, keyed by chest id.</summary>
public sealed class CaptainPartsChestsEntity : TableEntity<CaptainPartsChestsEntity.Param>
{
    public sealed record Param(int ChestID, int PartsInChest, int DifferentPartsAmount, double GemCost, long UnlockTime);
}

/// <summary>One rarity condition per chest and rarity.</summary>
public sealed class CaptainPartsLootTablesEntity : TableEntity<CaptainPartsLootTablesEntity.Param>
{
    public sealed record Param(int ChestID, int RarityID, int MinAmount, int MinRoll, int MaxRoll);
}

/// <summary>The fixed cards of each tutorial chest, several rows per chest.</summary>
public sealed class TutorialChestsEntity : TableEntity<TutorialChestsEntity.Param>
{
    public sealed record Param(int ChestNo, int CaptainID, int Amount);
}

/// <summary>Fire-emergency levels per difficulty, keyed by medal count and level.</summary>
public sealed class FireEmergencySummaryEntity : TableEntity<FireEmergencySummaryEntity.Param>
{
    public sealed record Param(
        int MedalCount, int Level, int MaximumCaptains, double FireHP, double MaximumDurationInSeconds, int RewardChestID);
}

/// <summary>The upgrades each event milestone takes, keyed by reward rotation and milestone.</summary>
public sealed class MilestoneRequirementsEntity : TableEntity<MilestoneRequirementsEntity.Param>
{
    public sealed record Param(int RewardRotationID, int MilestoneID, int UpgradeRequirement);
}

/// <summary>The milestone that earns each badge, keyed by reward rotation.</summary>
public sealed class BadgeRequirementsEntity : TableEntity<BadgeRequirementsEntity.Param>
{
    public sealed record Param(int RewardRotationID, int Participation, int Bronze, int Silver, int Gold, int Elite);
}

/// <summary>The game items previewed for each reward rotation, several rows per rotation.</summary>
public sealed class RewardRotationPreviewItemsEntity : TableEntity<RewardRotationPreviewItemsEntity.Param>
{
    public sealed record Param(int RewardRotationID, int GameItemID);
}

/// <summary>The rewards of each milestone, several rows per milestone.</summary>
public sealed class MilestoneRewardsEntity : TableEntity<MilestoneRewardsEntity.Param>
{
    public sealed record Param(int RewardRotationID, int MilestoneID, int GameItemID, double Amount);
}

/// <summary>Season points per event milestone, keyed by milestone.</summary>
public sealed class EventCitySeasonPointsEntity : TableEntity<EventCitySeasonPointsEntity.Param>
{
    public sealed record Param(int EventMilestone, int SeasonPoints);
}

/// <summary>Season points per fire-emergency level, keyed by level.</summary>
public sealed class FireEmergencySeasonPointsEntity : TableEntity<FireEmergencySeasonPointsEntity.Param>
{
    public sealed record Param(int EmergencyLevel, int SeasonPoints);
}

/// <summary>The season points total of each season-pass level, keyed by level.</summary>
public sealed class SeasonPointToLevelEntity : TableEntity<SeasonPointToLevelEntity.Param>
{
    public sealed record Param(int SeasonPassLevel, int SeasonPointsTotal);
}

/// <summary>The reward of each season level on each road, with an alternative.</summary>
public sealed class SeasonLevelRewardsEntity : TableEntity<SeasonLevelRewardsEntity.Param>
{
    public sealed record Param(
        int RewardRotationID, int SeasonLevel, int RoadType, int ItemId, int Amount, int AlternativeItemId, int AlternativeItemCount);
}

/// <summary>The tasks of each station in station order, keyed by ordered station and task.</summary>
public sealed class TasksEntity : TableEntity<TasksEntity.Param>
{
    public sealed record Param(
        int OrderedFireStationId, int TaskId, int CityId, int FireStationId, int ActionType, int AreaType, int ItemType,
        int ComponentType, int VisualizationType, int RequiredLevel, double RequiredAmount);
}

/// <summary>Which reward each task gives, and what each reward is.</summary>
public sealed class TaskRewardsEntity : TableEntity<TaskRewardsEntity.Param>
{
    public sealed record Param(int OrderedFireStationId, int TaskId, int RewardId, int GameItemId, double RewardAmount);
}
