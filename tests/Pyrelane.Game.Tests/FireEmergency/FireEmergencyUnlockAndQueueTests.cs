using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireEmergency;
using Pyrelane.Game.FireEmergency.Chests;
using Pyrelane.Game.FireEmergency.Persistence;
using Pyrelane.Game.FireEmergency.Unlock;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.SeasonPass;
using Pyrelane.Game.SeasonPass.Models;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tests.FireEmergency;

/// <summary>When the fire emergency opens, and when a chest may wait in the premium queue.</summary>
public sealed class FireEmergencyUnlockAndQueueTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case shares this
    /// disposer or the models registered with it.
    /// </summary>
    private readonly Disposer _owner = new(new RecordingLogger(), DisposerType.Level);

    public void Dispose() => _owner.Dispose();

    /// <summary>
    /// The first row is an ordinary fraction, 3 / 5 = 0.6. The other two overshoot: 25 of 5 must
    /// read "5/5" with a full bar, not "25/5" with a progress of 5.
    /// </summary>
    [Theory]
    [InlineData(3, 5, "3/5", 0.6f)]
    [InlineData(25, 5, "5/5", 1f)]
    [InlineData(1_200, 245, "245/245", 1f)]
    public void A_locked_counter_never_runs_past_its_target(int value, int target, string shown, float progress)
    {
        var view = new Game.FireEmergency.Panels.FireEmergencyLockedView();

        view.SetGarageProgress(value, target);
        view.SetTotalProgress(value, target);

        Assert.Equal(shown, view.GarageProgress.Label!.Text);
        Assert.Equal(shown, view.TotalProgress.Label!.Text);
        // The last argument is the number of decimal places compared, which absorbs float rounding
        // in 0.6.
        Assert.Equal(progress, view.GarageProgress.Progress, 3);
    }

    /// <summary>
    /// The first two rows each miss one threshold by one, so neither count is enough alone. The
    /// third meets both exactly, which makes the comparison inclusive.
    /// </summary>
    [Theory]
    [InlineData(49, 10, false)]
    [InlineData(50, 9, false)]
    [InlineData(50, 10, true)]
    [InlineData(80, 30, true)]
    public void It_opens_once_the_first_city_has_the_total_and_the_garage_upgrades(int total, int garage, bool unlocked)
    {
        var upgrades = new Upgrades();
        var config = new TutorialUnlockConfig([new(TutorialUnlockType.FireEmergencyTutorial, TotalUpgradesCount: 50, GarageUpgradesCount: 10)]);
        var model = new FireEmergencyUnlockModel(upgrades, config, _owner);
        // Both counts start at 0. Checking the locked state first means the rows that expect true
        // prove a change and not just an initial value.
        Assert.False(model.Unlocked.Value);

        (upgrades.Total.Value, upgrades.Garage.Value) = (total, garage);

        Assert.Equal(unlocked, model.Unlocked.Value);
        // The pairs are current count and target, and the current count is not capped here: the
        // last row expects (80, 50) and (30, 10).
        Assert.Equal((total, 50), model.TotalUpgrades.Value);
        Assert.Equal((garage, 10), model.GarageUpgrades.Value);
    }

    [Fact]
    public void Queuing_follows_the_current_seasons_premium_flag_and_the_any_flags_the_stored_slots()
    {
        // Four slots are needed because the test addresses indexes 1 to 3 below; index 0 stays
        // untouched.
        var slots = Enumerable.Range(0, 4).Select(_ => new FireEmergencyChestSlotSavegame()).ToList();
        var persistence = new FireEmergencyPersistence(new FireEmergencySavegame { ChestSlots = slots }, new SlotFactory(_owner), _owner);
        var seasons = new Seasons();
        var queue = new FireEmergencyChestQueueModel(persistence, seasons, _owner);
        Assert.False(queue.IsQueuingEnabled.Value);
        Assert.False(queue.IsAnyChestInProgress.Value);
        Assert.False(queue.GetCurrentInProgressChestId().IsPresent);

        var season = new Season();
        // The season arrives without premium and the flag is switched on afterwards on the same
        // object, so the model must follow the property inside the current season as well as the
        // change of season.
        seasons.Current.Value = Optional.Of<ISeasonPassModel>(season);
        Assert.False(queue.IsQueuingEnabled.Value);
        season.IsPremium.Value = true;
        Assert.True(queue.IsQueuingEnabled.Value);

        // Slot 3 starts before slot 1 on purpose. Expecting slot 1 below shows that the lowest
        // index wins, not the slot that was set first.
        persistence.ChestSlots[3].UnlockState.Value = FireEmergencyChestSlotUnlockState.Unlocking;
        persistence.ChestSlots[1].UnlockState.Value = FireEmergencyChestSlotUnlockState.Unlocking;
        persistence.ChestSlots[2].IsQueued.Value = true;
        Assert.True(queue.IsAnyChestInProgress.Value);
        Assert.True(queue.IsAnyChestEnqueued.Value);
        Assert.Same(persistence.ChestSlots[1], queue.GetCurrentInProgressChestId().Single());

        // The removed season still has its premium flag set, so queuing must end because no season
        // is current. The enqueued flag comes from slot 2 and therefore survives.
        seasons.Current.Value = Optional.Empty<ISeasonPassModel>();
        Assert.False(queue.IsQueuingEnabled.Value);
        Assert.True(queue.IsAnyChestEnqueued.Value);
    }

    private sealed class Upgrades : IAreaUpgradesCountModel
    {
        public ReactiveProperty<int> Total { get; } = new(0);

        public ReactiveProperty<int> Garage { get; } = new(0);

        /// <summary>
        /// A request for any city other than the first throws, so the test also pins which city the
        /// unlock model reads.
        /// </summary>
        public IReadOnlyReactiveProperty<int> GetTotalItemUpgrades(CityId cityId) => cityId == CityId.IdleCity ? Total : throw new ArgumentException(null, nameof(cityId));

        public IReadOnlyReactiveProperty<int> GetTotalPremiumItemUpgrades(CityId cityId) => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<int> GetTotalItemUpgradesWithoutFirstFireStationAutoUpgrades(CityId cityId) => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<int> GetAreaItemUpgrades(CityId cityId, AreaType area) =>
            (cityId, area) == (CityId.IdleCity, AreaType.Garage) ? Garage : throw new ArgumentException(null, nameof(area));
    }

    private sealed class Seasons : ICurrentSeasonPassProvider
    {
        public ReactiveProperty<IOptional<ISeasonPassModel>> Current { get; } = new(Optional.Empty<ISeasonPassModel>());

        /// <summary>
        /// The interface sees the same property as read-only, while the test keeps the writable one
        /// to drive changes.
        /// </summary>
        IReadOnlyReactiveProperty<IOptional<ISeasonPassModel>> ICurrentSeasonPassProvider.Current => Current;

        /// <summary>
        /// This stays false even while the test expects queuing to be enabled, so queuing must not
        /// be made to depend on it.
        /// </summary>
        public IReadOnlyReactiveProperty<bool> HasSeasonInActiveState { get; } = new ReactiveProperty<bool>(false);
    }

    private sealed class Season : ISeasonPassModel
    {
        public IReadOnlyReactiveProperty<SeasonPassState> State { get; } = new ReactiveProperty<SeasonPassState>(SeasonPassState.Active);

        public ReactiveProperty<bool> IsPremium { get; } = new(false);

        IReadOnlyReactiveProperty<bool> ISeasonPassModel.IsPremium => IsPremium;

        public ISeasonPassMetaModel MetaModel => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<double> RemainingTime => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<bool> ClaimedAllRewards => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<bool> ClaimedAllAchievedRewards => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<bool> HasSeenAnnouncementPanel => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<int> SeasonPoints => throw new NotSupportedException();

        public ISeasonPassRewardModelPool RewardModelPool => throw new NotSupportedException();

        public ISeasonPassProgressModel ProgressModel => throw new NotSupportedException();
    }

    /// <summary>
    /// Wraps each saved slot in a new persistence object tied to the given disposer; the test
    /// reaches these objects through the persistence's slot list.
    /// </summary>
    private sealed class SlotFactory(IDisposer owner) : IFactory<FireEmergencyChestSlotSavegame, FireEmergencyChestSlotPersistence>
    {
        public FireEmergencyChestSlotPersistence Create(FireEmergencyChestSlotSavegame record) => new(record, owner);
    }
}
