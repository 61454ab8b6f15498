using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.EventCities.Badges;
using Pyrelane.Game.Items;
using Pyrelane.Game.Objectives;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Tests.Shell;

namespace Pyrelane.Game.Tests.Cities;

/// <summary>A savegame's city, cash and event sections with the persistence objects over them, made by hand.</summary>
public sealed class CityFixture
{
    /// <summary>
    /// With no arguments only IdleCity is unlocked. The current city is IdleCity whatever is
    /// passed, so a list should normally include it; a test that plays another city sets
    /// CurrentCityId afterwards.
    /// </summary>
    public CityFixture(params CityId[] unlocked)
    {
        // The records are added in argument order, which becomes the order of UnlockedCities, and
        // they go in before the pool is built over the section.
        foreach (var city in unlocked.Length == 0 ? [CityId.IdleCity] : unlocked)
            Section.Cities[(int)city] = new CitySavegame();
        Section.CurrentCityId = (int)CityId.IdleCity;
        // Property initializers run before the constructor body, so Section, Shell and Owner
        // already exist here.
        Cities = new CityPersistencePool(new CitySavegameFactory(Shell.Scheduler), Section, new CityPersistences(Shell, Owner));
        CashPool = new CashPersistencePool(Cash, new CashFactory(Owner));
    }

    public ShellFixture Shell { get; } = new();

    /// <summary>
    /// One owner is shared by the persistence objects made here. It logs to its own logger, so its
    /// messages do not show up in Logger.
    /// </summary>
    public Disposer Owner { get; } = new(new RecordingLogger(), DisposerType.Savegame);

    public CityCollectionSavegame Section { get; } = new();

    public CashSavegame Cash { get; } = new();

    public EventCityPoolSavegame EventSection { get; } = new();

    public CityPersistencePool Cities { get; }

    public CashPersistencePool CashPool { get; }

    public RecordingLogger Logger { get; } = new();

    /// <summary>Milestones 1 to 3 in the first reward rotation, 10 and 11 in the others.</summary>
    public IEventRewardData Rewards { get; } = new MilestoneIds();

    /// <summary>
    /// Builds a new pool on each call over the same EventSection, so calling it again resembles a
    /// later start on the same savegame. Keep the returned pool when a test needs the same objects.
    /// </summary>
    public IEventCityPersistencePool EventCities() => new EventCityPersistencePool(
        EventSection, new EventCityFactory(Owner, Shell), new Lazy<IEventRewardData>(Rewards), Logger, Owner);

    /// <summary>
    /// Answers only the milestone id question. The other members throw, so a test that strays into
    /// real reward data fails at once rather than passing on invented values.
    /// </summary>
    private sealed class MilestoneIds : IEventRewardData
    {
        public IReadOnlyList<int> GetMilestoneIds(EventRewardVariant rewardVariant) =>
            rewardVariant == EventRewardVariant.Variant1 ? [1, 2, 3] : [10, 11];

        public int GetEliteMilestoneId(EventRewardVariant rewardVariant) => throw new NotSupportedException();

        public int GetRequiredUpgradeCount(EventRewardVariant rewardVariant, int milestoneId) => throw new NotSupportedException();

        public IReadOnlyList<IRewardItem<GameItemType>> GetRewards(EventRewardVariant rewardVariant, int milestoneId) =>
            throw new NotSupportedException();

        public IReadOnlyList<IRewardItem<GameItemType>> GetRewardsForMilestones(EventRewardVariant rewardVariant, IEnumerable<int> milestones) =>
            throw new NotSupportedException();

        public IOptional<BadgeType> GetBadgeBasedOnHighestCompletedMilestone(EventRewardVariant rewardVariant, int highestCompletedMilestoneId) =>
            throw new NotSupportedException();

        public IOptional<BadgeType> GetBadgeRewardAtMilestone(EventRewardVariant rewardVariant, int milestoneId) =>
            throw new NotSupportedException();

        public IReadOnlyList<int> GetPreviewGameItemIds(EventRewardVariant rewardVariant) => throw new NotSupportedException();
    }

    /// <summary>Opens city records as the savegame scope does, on the fixture's clock.</summary>
    public sealed class CityPersistences(ShellFixture shell, IDisposer owner) : IFactory<CityId, CitySavegame, CityPersistence>
    {
        /// <summary>
        /// The boost and idle factories take the same scheduler, so moving the fixture's clock
        /// moves them together. Only the timed boost pool is also given the owner.
        /// </summary>
        public CityPersistence Create(CityId city, CitySavegame savegame) => new(
            city, savegame, new AdBoostPersistence.Factory(shell.Scheduler), new IdlePersistence.Factory(shell.Scheduler),
            new TimedBoostPoolPersistence.Factory(shell.Scheduler, new TimedBoostPersistence.Factory(shell.Scheduler), owner));
    }

    /// <summary>
    /// Needs no clock, only the owner; the whole cash section is passed along with the city.
    /// </summary>
    private sealed class CashFactory(IDisposer owner) : IFactory<CityId, CashSavegame, CashPersistence>
    {
        public CashPersistence Create(CityId city, CashSavegame savegame) => new(city, savegame, owner);
    }

    /// <summary>Makes stored events as the savegame scope does.</summary>
    public sealed class EventCityFactory(IDisposer owner, ShellFixture shell) : IFactory<EventCitySavegame, EventCityPersistence>
    {
        /// <summary>
        /// An event record contains an objective pool and once-only flags, so the nested factories
        /// are handed over for the persistence to build those parts from their own sections.
        /// </summary>
        public EventCityPersistence Create(EventCitySavegame savegame) => new(
            savegame, new Pools(owner, shell), new OnceFlags(owner), owner);

        private sealed class Pools(IDisposer owner, ShellFixture shell) : IFactory<ObjectivePoolSavegame, ObjectivePersistencePool>
        {
            /// <summary>
            /// Objectives come from the same public factory that tests can use directly, so they
            /// are stamped by the same clock.
            /// </summary>
            public ObjectivePersistencePool Create(ObjectivePoolSavegame savegame) => new(savegame, new Objectives(owner, shell));
        }

        private sealed class OnceFlags(IDisposer owner) : IFactory<OccursOncePerEventSavegame, OccursOncePerEventPersistence>
        {
            public OccursOncePerEventPersistence Create(OccursOncePerEventSavegame savegame) => new(savegame, owner);
        }
    }

    /// <summary>Makes objectives stamped by the fixture's clock.</summary>
    public sealed class Objectives(IDisposer owner, ShellFixture shell) : IFactory<ObjectiveSavegame, ObjectivePersistence>
    {
        public ObjectivePersistence Create(ObjectiveSavegame savegame) => new(savegame, shell.Scheduler, owner);
    }
}

/// <summary>The loaded city, fixed.</summary>
public sealed record LoadedCity(CityId ActiveCityId) : IActiveCityIdProvider;

/// <summary>Counts the scene requests of the city features instead of loading anything.</summary>
public sealed class RecordingScenes : ISceneManagementService
{
    /// <summary>
    /// Scene indexes in the order they were asked for; duplicates are kept.
    /// </summary>
    public List<int> Levels { get; } = [];

    public int Reloads { get; private set; }

    public void InitializeGame()
    {
    }

    public void ReloadSavegame()
    {
    }

    /// <summary>
    /// Only counts. Nothing is reloaded, so a test that needs the next level has to load it itself
    /// after checking the count.
    /// </summary>
    public void ReloadGameScene() => Reloads++;

    public void LoadGameLevelScene(int sceneIndex) => Levels.Add(sceneIndex);

    public void UnloadLoadingScreen()
    {
    }

    public void TriggerSavegameLoaded()
    {
    }
}
