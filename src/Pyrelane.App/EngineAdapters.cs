using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Engine.Input;
using Pyrelane.Engine.Loop;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Panels.Back;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.StandIns.Ads;

namespace Pyrelane.App;

/// <summary>The time scale and frame rate of the engine loop, as the game's services set them.</summary>
public sealed class EngineTiming(EngineLoop engine) : IApplicationTiming
{
    public double TimeScale
    {
        get => engine.TimeScale;
        set
        {
            engine.TimeScale = (float)value;
        }
    }

    public int TargetFrameRate
    {
        get => engine.TargetFrameRate;
        set => engine.TargetFrameRate = value;
    }
}

/// <summary>Ends the game through its host, so the quit reaches every listener before the program stops.</summary>
public sealed class HostQuitter(GameHost host) : IApplicationQuitter
{
    public void Quit() => host.Quit();
}

/// <summary>A desktop screen does not sleep while a window is in front; this records the wish for the window.</summary>
public sealed class ScreenSleep : IScreenSleep
{
    public bool KeepAwake { get; set; }
}

/// <summary>
/// The platform's back key (Escape on a desktop) as the input router hears it; an advert on screen swallows it, as
/// a full-screen ad does on a phone.
/// </summary>
public sealed class RouterBackKey(InputRouter input, AdPlaceholderPresenter advert) : IBackKey
{
    public IObservable<Unit> Pressed => input.BackPressed.Where(_ => !advert.IsShowing);
}
