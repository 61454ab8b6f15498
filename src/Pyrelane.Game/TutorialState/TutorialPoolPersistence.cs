using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Game.TutorialState;

/// <summary>The completion of every tutorial, which many features wait for before they show themselves.</summary>
public interface ITutorialPoolPersistence
{
    /// <summary>The tutorial's entry; a type the savegame has no entry for is a key-not-found error.</summary>
    ITutorialPersistence this[TutorialType type] { get; }
}

/// <summary>One persistence per saved entry, in list order; it lives as long as the loaded savegame.</summary>
public sealed class TutorialPoolPersistence : ITutorialPoolPersistence
{
    private readonly Dictionary<TutorialType, ITutorialPersistence> _persistence = [];

    public TutorialPoolPersistence(TutorialPoolSavegame savegame, IDisposer disposer)
    {
        foreach (var entry in savegame.Tutorials)
            _persistence.Add(entry.TutorialId, new TutorialPersistence(entry, disposer));
    }

    public ITutorialPersistence this[TutorialType type] =>
        _persistence.TryGetValue(type, out var persistence)
            ? persistence
            : throw new KeyNotFoundException($"The savegame has no entry for tutorial {type}");
}
