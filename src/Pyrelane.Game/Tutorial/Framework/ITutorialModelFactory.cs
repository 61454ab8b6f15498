/*
 * Create ties a model to one tutorial's stored completion, the scope that ends it and the options
 * supplying its steps.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Framework;

/// <summary>Makes tutorial models.</summary>
public interface ITutorialModelFactory<TTutorialTypeEnum>
    where TTutorialTypeEnum : struct, Enum
{
    ITutorialModel<TTutorialTypeEnum> Create(
        ITutorialPersistence<TTutorialTypeEnum> persistence, IDisposer disposer, IConcreteTutorialOptions options);
}
