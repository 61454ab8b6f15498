using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Interface;

/// <summary>Shows the blocker while the model blocks; the view leaves the interface with the level.</summary>
public sealed class TutorialInputBlockerController(ITutorialInputBlockerModel model, InterfaceRoot root, IDisposer disposer)
    : IInitializable
{
    public void Initialize()
    {
        var view = new InputBlockerView();
        root.Layer(UiLayer.Tutorial).Add(view);
        disposer.OnDisposal(() => view.Parent?.Remove(view));
        model.IsBlocking.Subscribe(blocking => view.Enabled = blocking).AddTo(disposer);
    }
}
