using System.Reactive.Linq;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Tutorial.Arrows;

namespace Pyrelane.Game.Tutorial.Lessons.FireEmergency;

/// <summary>
/// Keeps the blocking arrow on an element that comes and goes with the screens of a battle: it is looked for every
/// frame, pointed at while it shows and the arrow hidden while it does not.
/// </summary>
public sealed class LessonTarget(IDispatcher dispatcher, ITutorialArrowModel arrow)
{
    /// <summary>Follows what <paramref name="find"/> returns until the returned handle or the step's owner ends it.</summary>
    public IDisposable Follow(Func<Element?> find, ArrowSize size, IDisposer stepDisposer) =>
        dispatcher.EveryUpdate.Select(_ => find() is { IsShown: true } shown ? shown : null)
            .StartWith(find() is { IsShown: true } first ? first : null)
            .DistinctUntilChanged()
            .Subscribe(target =>
            {
                if (target is null)
                    arrow.HideArrows();
                else
                    arrow.ShowAtUserInterface(target, size);
            }).AddTo(stepDisposer);

    /// <summary>Stops following and hides the arrow.</summary>
    public void Stop(IDisposable following)
    {
        following.Dispose();
        arrow.HideArrows();
    }
}
