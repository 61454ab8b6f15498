using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Arrows;

/// <summary>An arrow a non-blocking tutorial's step makes for itself.</summary>
public interface IParallelTutorialArrowModel : ITutorialArrowModel, IDisposable;

/// <summary>
/// A non-blocking tutorial's arrow. It never touches the tutorial blocker, and it hides while a blocking tutorial
/// holds the game or a fire-emergency battle blocks that feature, coming back when neither holds.
/// </summary>
public sealed class ParallelTutorialArrowModel : AbstractTutorialArrowModel, IParallelTutorialArrowModel
{
    private IDisposable? _enabledSubscription;

    public ParallelTutorialArrowModel(
        ITutorialStateModel tutorialStateModel, IDisposer disposer, IFeatureBlockerCollectionModel? blockers = null)
        : base(blocking: false)
    {
        var inBattle = blockers?[FeatureId.FireEmergency].IsBlocked ?? Observable.Return(false);
        _enabledSubscription = tutorialStateModel.IsSerialTutorialActive
            .CombineLatest(inBattle, static (serial, battle) => !serial && !battle)
            .Subscribe(SetVisible);
        this.AddTo(disposer);
    }

    /// <summary>
    /// Keeps the arrow shown while a blocking tutorial holds the game too, for the step of a blocking lesson that
    /// leaves the player's input free and points with a parallel arrow.
    /// </summary>
    public void ShowDuringBlockingTutorials()
    {
        Dispose();
        SetVisible(true);
    }

    public void Dispose()
    {
        _enabledSubscription?.Dispose();
        _enabledSubscription = null;
    }

    /// <summary>Makes a parallel arrow owned by the given scope.</summary>
    public sealed class Factory(IScope scope) : Factory<IDisposer, ParallelTutorialArrowModel>(scope);
}
