/*
 * Registers the step factories, the LessonSteps record that bundles them for the lesson's
 * constructor, and the ambulance lesson itself.
 */
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Tutorial.Lessons.UnlockComplex;

/// <summary>The complex lesson's part of the level scope, over the city's stations.</summary>
[Requires(typeof(FireStation.IFireStationModels))]
public sealed class UnlockComplexTutorialInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<StartUnlockComplexTutorialStep.Factory>().AsSelf();
        scope.Bind<FinishUnlockComplexTutorialStep.Factory>().AsSelf();
        scope.Bind<OpenAreaComplexPanelTutorialStep.Factory>().AsSelf();
        scope.Bind<UnlockComplexTutorialStep.Factory>().AsSelf();
        scope.Bind<AbstractUnlockComplexTutorialModel.LessonSteps>().AsSelf();
        // Bound under its interfaces too, among them the IInitializable inherited from
        // AbstractUnlockComplexTutorialModel, whose Initialize passes the call on to the
        // framework's model.
        scope.Bind<UnlockAmbulanceComplexTutorialModel>().AsInterfacesAndSelf();
    }
}
