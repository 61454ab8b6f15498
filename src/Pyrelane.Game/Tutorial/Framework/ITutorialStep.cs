namespace Pyrelane.Game.Tutorial.Framework;

/// <summary>
/// One step of a tutorial. It does its work in <see cref="Start"/>, registers what it subscribes to with the step
/// scope it was made with, and emits itself once on <see cref="OnCompleted"/> when it has finished.
/// </summary>
public interface ITutorialStep
{
    IObservable<ITutorialStep> OnCompleted { get; }

    void Start();
}
