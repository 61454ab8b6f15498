/*
 * Supplies the two services its models share, so callers pass only what differs between tutorials.
 * Each Create call returns a new model that runs no step until its Initialize is called.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Framework;

/// <summary>Makes tutorial models with the framework's logger and frame delay.</summary>
public sealed class TutorialModelFactory<TTutorialTypeEnum>(ITutorialSystemLogger logger, IFrameManipulator frameManipulator)
    : ITutorialModelFactory<TTutorialTypeEnum>
    where TTutorialTypeEnum : struct, Enum
{
    public ITutorialModel<TTutorialTypeEnum> Create(
        ITutorialPersistence<TTutorialTypeEnum> persistence, IDisposer disposer, IConcreteTutorialOptions options) =>
        new TutorialModel<TTutorialTypeEnum>(persistence, disposer, options, logger, frameManipulator);
}
