/*
 * Starts FireEmergencyPersistence over a savegame section filled by hand, changes its reactive
 * values and looks at the section right after, with no save step between. Start builds and
 * initializes it, and the chest slots get their own persistence objects from SlotFactory, one for
 * each record. Those objects and the persistence share one owner, which is disposed after each
 * test.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireEmergency;
using Pyrelane.Game.FireEmergency.Persistence;

namespace Pyrelane.Game.Tests.FireEmergency;

/// <summary>The stored fire emergency: every change reaches the section at once, the chosen captains whole.</summary>
public sealed class FireEmergencyPersistenceTests : IDisposable
{
    private readonly Disposer _owner = new(new RecordingLogger(), DisposerType.Savegame);
    /// <summary>
    /// Begins with different states: a chest being unlocked, an empty slot and three captains, so a
    /// test can tell values read from the section from defaults.
    /// </summary>
    private readonly FireEmergencySavegame _section = new()
    {
        CurrentLevel = 1,
        ChestSlots = [new() { ChestId = 2, UnlockState = FireEmergencyChestSlotUnlockState.Unlocking }, new()],
        Captains = [4, 1, 6],
    };

    public void Dispose() => _owner.Dispose();

    private FireEmergencyPersistence Start()
    {
        var persistence = new FireEmergencyPersistence(_section, new SlotFactory(_owner), _owner);
        persistence.Initialize();
        return persistence;
    }

    [Fact]
    public void Each_value_is_written_at_once_and_the_captains_are_written_whole_whenever_their_number_changes()
    {
        var persistence = Start();
        // The list object is kept to show that a change puts a new list into the section; clearing
        // the old one in place would also leave it empty, but it would be the same object.
        var before = _section.Captains;

        persistence.CurrentLevel.Value = 1;
        persistence.Captains.Clear();
        Assert.Empty(_section.Captains);
        Assert.NotSame(before, _section.Captains);
        persistence.Captains.Add(3);
        persistence.Captains.Add(5);
        persistence.CurrentLevel.Value = 4;
        persistence.MedalCount.Value = 2;
        persistence.LastResetDate.Value = new DateTime(2030, 1, 2, 0, 0, 0, DateTimeKind.Utc);

        // Two separate adds follow the clear, and the section holds both in the order they were
        // added.
        Assert.Equal([3, 5], _section.Captains);
        Assert.Equal((4, 2), (_section.CurrentLevel, _section.MedalCount));
        // DateTime equality compares the ticks and not the kind, so the UTC value matches this one
        // without a kind.
        Assert.Equal(new DateTime(2030, 1, 2), _section.LastResetDate);
    }

    [Fact]
    public void The_slots_mirror_their_records_in_slot_order()
    {
        var slots = Start().ChestSlots;

        // The second record was made without a chest, so its id reads as NoChestId.
        Assert.Equal([2, FireEmergencyChestSlotSavegame.NoChestId], slots.Select(s => s.ChestId.Value));
        Assert.Equal(FireEmergencyChestSlotUnlockState.Unlocking, slots[0].UnlockState.Value);
        // The second slot is written so that a mix-up of slots would show: the values have to
        // arrive in the record at index 1.
        slots[1].ChestId.Value = 3;
        slots[1].IsQueued.Value = true;
        slots[1].UnlockStartedTimestamp = new DateTime(2030, 1, 1, 11, 0, 0, DateTimeKind.Utc);

        Assert.Equal((3, true), (_section.ChestSlots[1].ChestId, _section.ChestSlots[1].IsQueued));
        Assert.Equal(11, _section.ChestSlots[1].UnlockStartedTimestamp.Hour);
    }

    private sealed class SlotFactory(IDisposer owner) : IFactory<FireEmergencyChestSlotSavegame, FireEmergencyChestSlotPersistence>
    {
        public FireEmergencyChestSlotPersistence Create(FireEmergencyChestSlotSavegame record) => new(record, owner);
    }
}
