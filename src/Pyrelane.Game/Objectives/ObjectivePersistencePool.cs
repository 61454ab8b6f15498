using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Objectives;

/// <summary>The objectives of one feature instance, in the record's order.</summary>
public interface IObjectivePersistencePool
{
    IReadOnlyList<IObjectivePersistence> Objectives { get; }
}

/// <summary>Wraps every objective record once; records added to the pool record later are not seen.</summary>
public sealed class ObjectivePersistencePool(ObjectivePoolSavegame savegame, IFactory<ObjectiveSavegame, ObjectivePersistence> factory)
    : IObjectivePersistencePool
{
    public IReadOnlyList<IObjectivePersistence> Objectives { get; } = [.. savegame.Objectives.Select(factory.Create)];
}
