using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Foundation.Tests.Time;

/// <summary>A manual frame loop with its dispatcher and one owner, as the project scope would give them.</summary>
internal sealed class TimeFixture
{
    public TimeFixture()
    {
        Loop = new ManualFrameLoop(Logger);
        Dispatcher = new EngineDispatcher(Loop.Driver);
        Owner = new Disposer(Logger, DisposerType.Project);
    }

    public RecordingLogger Logger { get; } = new();

    public ManualFrameLoop Loop { get; }

    public FrameDriver Driver => Loop.Driver;

    public EngineDispatcher Dispatcher { get; }

    public Disposer Owner { get; }

    public void Frames(double seconds, int count = 1) => Loop.Step(TimeSpan.FromSeconds(seconds), count);
}
