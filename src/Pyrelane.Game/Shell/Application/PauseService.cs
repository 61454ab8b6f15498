namespace Pyrelane.Game.Shell.Application;

/// <summary>The game's own pause.</summary>
public interface IPauseService
{
    void Pause();

    void Unpause();
}

/// <summary>Stops game time and lowers the frame rate; nested pauses do not count.</summary>
public sealed class PauseService(IApplicationTiming timing) : IPauseService
{
    private bool _isPaused;
    private double _originalTimeScale;

    public void Pause()
    {
        if (_isPaused)
            return;
        _isPaused = true;
        _originalTimeScale = timing.TimeScale;
        timing.TimeScale = 0;
        timing.TargetFrameRate = 30;
    }

    public void Unpause()
    {
        if (!_isPaused)
            return;
        _isPaused = false;
        timing.TimeScale = _originalTimeScale;
        timing.TargetFrameRate = 60;
    }
}
