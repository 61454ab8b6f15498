using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.FireEmergency.Persistence;

/// <summary>The fire emergency's stored state: the day's level, the medals, the difficulty, the last reset, the chest slots, the chosen captains and the won chest not yet handed out.</summary>
public interface IFireEmergencyPersistence
{
    /// <summary>The day's next level to fight; one above the highest once the day is done.</summary>
    IReactiveProperty<int> CurrentLevel { get; }

    /// <summary>The UTC date of the last daily reset.</summary>
    IReactiveProperty<DateTime> LastResetDate { get; }

    IReadOnlyList<IFireEmergencyChestSlotPersistence> ChestSlots { get; }

    IReactiveProperty<int> MedalCount { get; }

    IReactiveProperty<int> DifficultyLevel { get; }

    /// <summary>The captains chosen for the next battle, in the order they were added.</summary>
    ReactiveCollection<int> Captains { get; }

    /// <summary>
    /// The chest won with the last level until it is handed out; negative for none. It is written in the same frame
    /// as the level's advance, so no save holds one without the other.
    /// </summary>
    IReactiveProperty<int> PendingRewardChestId { get; }
}

/// <summary>
/// Mirrors the section: from the scope's start every change is written into it at once, and the chosen captains
/// are written whole whenever their number changes (the feature only adds, removes and clears).
/// </summary>
public sealed class FireEmergencyPersistence(
    FireEmergencySavegame section, IFactory<FireEmergencyChestSlotSavegame, FireEmergencyChestSlotPersistence> slots, IDisposer disposer)
    : IFireEmergencyPersistence, IInitializable
{
    public IReactiveProperty<int> CurrentLevel { get; } = new ReactiveProperty<int>(section.CurrentLevel).AddTo(disposer);

    public IReactiveProperty<DateTime> LastResetDate { get; } = new ReactiveProperty<DateTime>(section.LastResetDate).AddTo(disposer);

    public IReadOnlyList<IFireEmergencyChestSlotPersistence> ChestSlots { get; } = [.. section.ChestSlots.Select(slots.Create)];

    public IReactiveProperty<int> MedalCount { get; } = new ReactiveProperty<int>(section.MedalCount).AddTo(disposer);

    public IReactiveProperty<int> DifficultyLevel { get; } = new ReactiveProperty<int>(section.DifficultyLevel).AddTo(disposer);

    public ReactiveCollection<int> Captains { get; } = new ReactiveCollection<int>(section.Captains).AddTo(disposer);

    public IReactiveProperty<int> PendingRewardChestId { get; } = new ReactiveProperty<int>(section.PendingRewardChestId).AddTo(disposer);

    public void Initialize()
    {
        CurrentLevel.SkipLatestValueOnSubscribe().Subscribe(v => section.CurrentLevel = v).AddTo(disposer);
        LastResetDate.SkipLatestValueOnSubscribe().Subscribe(v => section.LastResetDate = v).AddTo(disposer);
        MedalCount.SkipLatestValueOnSubscribe().Subscribe(v => section.MedalCount = v).AddTo(disposer);
        DifficultyLevel.SkipLatestValueOnSubscribe().Subscribe(v => section.DifficultyLevel = v).AddTo(disposer);
        Captains.ObserveCountChanged().Subscribe(_ => section.Captains = [.. Captains]).AddTo(disposer);
        PendingRewardChestId.SkipLatestValueOnSubscribe().Subscribe(v => section.PendingRewardChestId = v).AddTo(disposer);
    }
}
