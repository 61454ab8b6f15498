using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Game.Presentation.Hud;

/// <summary>Every blocker of the savegame, in the order of its records.</summary>
public interface IFeatureBlockerCollectionPersistence
{
    IReadOnlyList<IFeatureBlockerPersistence> All { get; }
}

/// <summary>The blockers' section of the savegame, read once.</summary>
public sealed class FeatureBlockerCollectionPersistence(FeatureBlockerCollectionSavegame savegame, IDisposer disposer)
    : IFeatureBlockerCollectionPersistence
{
    public IReadOnlyList<IFeatureBlockerPersistence> All { get; } =
        [.. savegame.FeatureBlockerSavegames.Select(record => new FeatureBlockerPersistence(record, disposer))];
}
