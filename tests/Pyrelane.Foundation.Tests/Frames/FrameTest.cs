using Pyrelane.Foundation.Frames;

namespace Pyrelane.Foundation.Tests.Frames;

/// <summary>A manual frame loop whose failures land in a recording logger, for tests that run frames.</summary>
public abstract class FrameTest
{
    protected FrameTest() => Loop = new ManualFrameLoop(Logger);

    protected RecordingLogger Logger { get; } = new();

    protected ManualFrameLoop Loop { get; }

    protected FrameDriver Driver => Loop.Driver;
}
