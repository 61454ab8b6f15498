using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Game.Tasks.Actions;

/// <summary>Makes the wrapper of one slot record, its write-backs owned by the given owner.</summary>
public interface ITaskActionPersistenceFactory
{
    ITaskActionPersistence Create(TaskActionSavegame savegame, IDisposer disposer);
}
