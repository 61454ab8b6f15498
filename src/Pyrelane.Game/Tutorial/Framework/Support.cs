using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Game.Tutorial.Framework;

/// <summary>How the tutorial framework reports; the game decides which lines reach its log.</summary>
public interface ITutorialSystemLogger
{
    void Debug(string logString, params object[] values);

    void Warning(string logString, params object[] values);

    void Error(string logString, Exception? exception, params object[] values);

    void Critical(string logString, Exception? exception, params object[] values);
}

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
