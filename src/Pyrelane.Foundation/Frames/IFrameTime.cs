namespace Pyrelane.Foundation.Frames;

/// <summary>The times of the frame being run, or of the last one between frames. Seconds throughout.</summary>
public interface IFrameTime
{
    /// <summary>The number of the current frame; the first frame is 1, and 0 means none has run yet.</summary>
    long FrameCount { get; }

    /// <summary>Scaled duration of the current frame: the unscaled one times <see cref="TimeScale"/>.</summary>
    double DeltaTime { get; }

    /// <summary>Duration of the current frame as the frame loop measured it, untouched by the time scale.</summary>
    double UnscaledDeltaTime { get; }

    /// <summary>Scaled time since the first frame; stands still while the time scale is 0.</summary>
    double Time { get; }

    /// <summary>Unscaled time since the first frame; it only runs while frames do.</summary>
    double UnscaledTime { get; }

    /// <summary>Length of one fixed step in scaled time.</summary>
    double FixedDeltaTime { get; }

    /// <summary>Scaled time at the start of the latest fixed step.</summary>
    double FixedTime { get; }

    /// <summary>Factor from unscaled to scaled time; 0 freezes scaled time while frames and input go on.</summary>
    double TimeScale { get; }

    /// <summary>Real time since start, read from the clock at the start of the frame; runs on in the background too.</summary>
    double RealTimeSinceStartup { get; }
}
