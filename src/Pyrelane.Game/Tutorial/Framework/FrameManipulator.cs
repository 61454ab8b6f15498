using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Game.Tutorial.Framework;

/// <summary>Holds values back by whole frames, so a step's completion is handled on the frame after it happened.</summary>
public interface IFrameManipulator
{
    IObservable<T> DelayFrame<T>(IObservable<T> observable, int frameCount, FramePhase phase = FramePhase.Update);
}

/// <summary>Delays through the frame loop the scope runs on.</summary>
public sealed class FrameManipulator(IFrameLoop frames) : IFrameManipulator
{
    public IObservable<T> DelayFrame<T>(IObservable<T> observable, int frameCount, FramePhase phase = FramePhase.Update) =>
        observable.DelayFrame(frameCount, frames, phase);
}
