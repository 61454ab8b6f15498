/*
 * Answers what each milestone of a reward rotation requires and gives, and which badge it earns.
 * Initialize builds dictionaries keyed by the rotation's number, and Lookup calls it before each
 * search, so queries also work before the root has initialized this object. Reward items are built
 * from the table rows on request: GetRewards keeps its lists, while GetRewardsForMilestones builds
 * new ones on each call.
 */
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.EventCities.Badges;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.EventTables;
using Pyrelane.Game.Items;

namespace Pyrelane.Game.EventCities.Milestones;

/// <summary>
/// Indexes the four event tables by reward rotation once, when the game root starts; a milestone's rewards are made on
/// its first request and then handed out again. Asking for a rotation, milestone or badge row the tables lack is a
/// programming error and raises.
/// </summary>
public sealed class EventRewardData(GameWideTables tables, IFactory<int, double, RewardItem> rewardItems) : IEventRewardData, IInitializable
{
    /// <summary>
    /// Ascending by value; both badge queries rely on this order to pick the lower badge when two
    /// share a milestone.
    /// </summary>
    private static readonly BadgeType[] _badgeTypes = [.. Enum.GetValues<BadgeType>().Order()];
    private readonly Dictionary<int, Dictionary<int, MilestoneRequirementsEntity.Param>> _requirements = [];
    /// <summary>
    /// Kept beside _requirements because a dictionary does not promise to keep table order.
    /// </summary>
    private readonly Dictionary<int, List<int>> _milestoneIds = [];
    private readonly Dictionary<int, BadgeRequirementsEntity.Param> _badges = [];
    private readonly Dictionary<int, int[]> _previews = [];
    /// <summary>
    /// Rotation, then milestone id. The inner dictionaries start empty and are filled by
    /// GetRewards.
    /// </summary>
    private readonly Dictionary<int, Dictionary<int, IReadOnlyList<IRewardItem<GameItemType>>>> _rewards = [];
    private bool _initialized;

    public void Initialize()
    {
        // Repeated calls do nothing, which lets Lookup call this each time; a second run would
        // raise on the first milestone as a duplicate.
        if (_initialized)
            return;
        _initialized = true;
        foreach (var row in tables.Rows<MilestoneRequirementsEntity, MilestoneRequirementsEntity.Param>())
        {
            if (!_requirements.TryGetValue(row.RewardRotationID, out var byId))
            {
                _requirements[row.RewardRotationID] = byId = [];
                _milestoneIds[row.RewardRotationID] = [];
            }

            if (!byId.TryAdd(row.MilestoneID, row))
                throw new InvalidTableException($"MilestoneRequirements gives milestone {row.MilestoneID} of rotation {row.RewardRotationID} twice");
            _milestoneIds[row.RewardRotationID].Add(row.MilestoneID);
        }

        foreach (var (key, row) in GameWideTables.Unique(
            tables.Rows<BadgeRequirementsEntity, BadgeRequirementsEntity.Param>(), static r => r.RewardRotationID, "BadgeRequirements"))
            _badges[key] = row;
        foreach (var group in tables.Rows<RewardRotationPreviewItemsEntity, RewardRotationPreviewItemsEntity.Param>()
            .GroupBy(static r => r.RewardRotationID))
            _previews[group.Key] = [.. group.Select(static r => r.GameItemID)];
        // Only the rotations are entered here, so that Lookup raises for one without any reward
        // rows.
        foreach (var group in Rewards().GroupBy(static r => r.RewardRotationID))
            _rewards[group.Key] = [];
    }

    public IReadOnlyList<int> GetMilestoneIds(EventRewardVariant rewardVariant) => Lookup(_milestoneIds, rewardVariant, "milestones");

    public int GetEliteMilestoneId(EventRewardVariant rewardVariant) => Lookup(_badges, rewardVariant, "badge row").Elite;

    public int GetRequiredUpgradeCount(EventRewardVariant rewardVariant, int milestoneId) =>
        Lookup(_requirements, rewardVariant, "milestones").TryGetValue(milestoneId, out var row)
            ? row.UpgradeRequirement
            : throw new KeyNotFoundException($"Reward rotation {(int)rewardVariant} has no milestone {milestoneId}.");

    public IReadOnlyList<IRewardItem<GameItemType>> GetRewards(EventRewardVariant rewardVariant, int milestoneId)
    {
        // In a known rotation, a milestone without reward rows gives an empty list, which is kept
        // like any other. Callers share the kept list and its items.
        var byMilestone = Lookup(_rewards, rewardVariant, "rewards");
        if (!byMilestone.TryGetValue(milestoneId, out var rewards))
        {
            byMilestone[milestoneId] = rewards = [.. Rewards()
                .Where(r => r.RewardRotationID == (int)rewardVariant && r.MilestoneID == milestoneId)
                .Select(r => rewardItems.Create(r.GameItemID, r.Amount))];
        }

        return rewards;
    }

    public IReadOnlyList<IRewardItem<GameItemType>> GetRewardsForMilestones(EventRewardVariant rewardVariant, IEnumerable<int> milestones)
    {
        // As a set, a milestone id passed twice is counted once. If two of the milestones give 10
        // and 20 of the same item, the result holds one entry of 30. The rotation is not looked
        // up, so an unknown one gives an empty list.
        var wanted = milestones.ToHashSet();
        return [.. Rewards()
            .Where(r => r.RewardRotationID == (int)rewardVariant && wanted.Contains(r.MilestoneID))
            .GroupBy(static r => r.GameItemID)
            .Select(g => rewardItems.Create(g.Key, g.Sum(static r => r.Amount)))];
    }

    public IOptional<BadgeType> GetBadgeBasedOnHighestCompletedMilestone(EventRewardVariant rewardVariant, int highestCompletedMilestoneId)
    {
        var row = Lookup(_badges, rewardVariant, "badge row");
        // With Participation at milestone 1 and Bronze at 3, a highest milestone of 2 gives
        // Participation, and 0 gives none. The descending sort is stable, so badges on the same
        // milestone keep their ascending order and the lower comes first. An empty result shows as
        // the enum's default, 0, so no badge may have that value.
        return _badgeTypes
            .Select(b => (Badge: b, Milestone: MilestoneOf(row, b)))
            .Where(p => p.Milestone <= highestCompletedMilestoneId)
            .OrderByDescending(static p => p.Milestone)
            .Select(static p => p.Badge)
            .FirstOrDefault() is var badge and not 0
            ? Optional.Of(badge)
            : Optional.Empty<BadgeType>();
    }

    public IOptional<BadgeType> GetBadgeRewardAtMilestone(EventRewardVariant rewardVariant, int milestoneId)
    {
        var row = Lookup(_badges, rewardVariant, "badge row");
        // The first match wins, which is the lowest badge on that milestone.
        foreach (var badge in _badgeTypes)
        {
            if (MilestoneOf(row, badge) == milestoneId)
                return Optional.Of(badge);
        }

        return Optional.Empty<BadgeType>();
    }

    public IReadOnlyList<int> GetPreviewGameItemIds(EventRewardVariant rewardVariant) => Lookup(_previews, rewardVariant, "preview");

    private IReadOnlyList<MilestoneRewardsEntity.Param> Rewards() => tables.Rows<MilestoneRewardsEntity, MilestoneRewardsEntity.Param>();

    /// <summary>
    /// Every BadgeType value needs a case here, because GetBadgeBasedOnHighestCompletedMilestone
    /// asks for all of them and would raise on one without.
    /// </summary>
    private static int MilestoneOf(BadgeRequirementsEntity.Param row, BadgeType badge) => badge switch
    {
        BadgeType.Participation => row.Participation,
        BadgeType.Bronze => row.Bronze,
        BadgeType.Silver => row.Silver,
        BadgeType.Gold => row.Gold,
        BadgeType.Elite => row.Elite,
        _ => throw new ArgumentOutOfRangeException(nameof(badge), badge, "No such badge."),
    };

    /// <summary>
    /// The text in what only names the missing data in the exception.
    /// </summary>
    private TValue Lookup<TValue>(Dictionary<int, TValue> index, EventRewardVariant rewardVariant, string what)
    {
        Initialize();
        return index.TryGetValue((int)rewardVariant, out var value)
            ? value
            : throw new KeyNotFoundException($"The event tables have no {what} for reward rotation {(int)rewardVariant}.");
    }
}
