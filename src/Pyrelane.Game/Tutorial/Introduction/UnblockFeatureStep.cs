using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Introduction;

/// <summary>Shows a feature the introduction held back; the saved switch keeps it shown from now on.</summary>
public sealed class UnblockFeatureStep(IDisposer disposer, FeatureId featureId, IFeatureBlockerCollectionModel blockers)
    : TutorialStepBase(disposer)
{
    public override void Start()
    {
        blockers[featureId].Unblock();
        Complete();
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, FeatureId, UnblockFeatureStep>(scope);
}
