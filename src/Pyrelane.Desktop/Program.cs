using System.Diagnostics;
using Pyrelane.App;
using Pyrelane.Desktop.Audio;
using Pyrelane.Desktop.Hosting;
using Pyrelane.Desktop.Platform;
using Pyrelane.Desktop.Startup;
using Pyrelane.Desktop.World;
using Pyrelane.Engine.Audio;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Loop;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Logging;
using static SDL.SDL3;

namespace Pyrelane.Desktop;

/// <summary>The desktop program: reads the command line, claims the data folder, opens the window and runs the game.</summary>
public static class Program
{
    /// <summary>Runs the program and returns one of <see cref="ExitCodes"/>.</summary>
    public static int Main(string[] args)
    {
        LaunchOptions options;
        switch (LaunchCommand.Read(args, Console.Out, Console.Error))
        {
            case LaunchRequest.Start start:
                options = start.Options;
                break;
            case LaunchRequest.Leave leave:
                return leave.ExitCode;
            default:
                throw new UnreachableException();
        }

        // A profiled start counts what the runtime compiles on first use from here on.
        using var compilation = options.ProfileStart ? new StartCompilationLog() : null;
        _compilation = compilation;
        SystemAllocator.HandLargeBlocksBack();
        // Begun before anything else, so that the loops and the emblem are made beside the window's and the game's start.
        ContentWarmup.Begin();
        var icon = WindowIcon.DrawAside();
        IWallClock clock = options.ClockAt is { } at ? new ShiftedWallClock(new SystemWallClock(), at) : new SystemWallClock();
        DataFolder folder;
        InstanceLock? instance;
        LogFile logFile;
        try
        {
            folder = DataFolder.Open(options.DataDirectory, DataFolder.UserDataRoot());
            instance = InstanceLock.TryAcquire(folder);
            if (instance is null)
            {
                Refusal.Say($"Pyrelane is already running with the data folder {folder.Path}.");
                return ExitCodes.AlreadyRunning;
            }
            // Opened only once the folder is ours, so a second copy never replaces the log of the first.
            logFile = LogFile.Open(folder, clock);
            CompileAheadOfUse(folder);
        }
        catch (Exception e) when (e is DataFolderException or IOException or UnauthorizedAccessException)
        {
            Refusal.Say(e is DataFolderException ? e.Message : $"Pyrelane cannot write in its data folder: {e.Message}");
            return ExitCodes.DataFolderUnusable;
        }

        using var heldFolder = instance;
        using var openLog = logFile;
        var log = logFile.Logger(Console.Error);
        // Read beside the window's opening; the log takes lines from any thread.
        var preferences = options.ProvingGround ? null : Task.Run(() => StoredPreferences.Open(folder, log));
        log.Log(LogLevel.Information, $"Pyrelane {GameVersion.Text} in {folder.Path}", null, null);
        try
        {
            RunWindow(options, icon, preferences, folder, clock, logFile, log);
            log.Log(LogLevel.Information, "ended cleanly", null, null);
            return ExitCodes.Success;
        }
        catch (PlatformException e)
        {
            logFile.Error($"{e.Message} ({e.Detail})", null);
            Refusal.Say(e.Message);
            return ExitCodes.NoPlatform;
        }
        catch (DataFolderException e)
        {
            logFile.Error(e.Message, null);
            Refusal.Say(e.Message);
            return ExitCodes.DataFolderUnusable;
        }
        catch (Exception e)
        {
            log.Log(LogLevel.Critical, "the game stopped on an unhandled error", e, null);
            Refusal.Say($"Pyrelane stopped on an error; {logFile.Path} tells more.");
            return ExitCodes.Crashed;
        }
    }

    // What the image compiled ahead leaves to the runtime (generic code over our types, mostly) is compiled on first
    // use, on the thread that needs it: about a second of the main thread's start. The runtime notes which methods
    // a start compiled in a file of the data folder, and at the next start compiles them on other cores before the
    // game asks for them. A missing or stale file costs nothing but that head start.
    private static void CompileAheadOfUse(DataFolder folder)
    {
        System.Runtime.ProfileOptimization.SetProfileRoot(folder.Path);
        System.Runtime.ProfileOptimization.StartProfile("start.jitprofile");
    }

    private static StartCompilationLog? _compilation;

    // How long the game may take to end after a quit signal, its last save included; well within the 15 s that
    // session managers and service supervisors give before they kill.
    private static readonly TimeSpan _quitSignalEndLimit = TimeSpan.FromSeconds(10);

    private static void RunWindow(LaunchOptions options, Task<byte[]> icon, Task<StoredPreferences>? preferences, DataFolder folder, IWallClock clock, LogFile logFile, IMVPLogger log)
    {
        // Quit signals are taken by QuitSignals, which turns them into the window's own quit event.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, "Pyrelane");
        if (!SDL_Init(SDL.SDL_InitFlags.SDL_INIT_VIDEO))
            throw new PlatformException("Pyrelane needs a graphical display, and none could be opened.", SDL_GetError() ?? "");
        DisplayErrors.Take(SDL_GetCurrentVideoDriver(), log);
        try
        {
            using var signals = new QuitSignals(QuitSignals.WakeWindowLoop, _quitSignalEndLimit, signal =>
            {
                // The last save is written whole or not at all, so ending here loses at most what came after the
                // last save that went through.
                log.Log(LogLevel.Critical, $"the game had not ended {_quitSignalEndLimit.TotalSeconds:F0} s after {signal}; it ends now", null, null);
                Environment.Exit(ExitCodes.EndedLate);
            });
            using var window = GlWindow.Open("Pyrelane", options.WindowSize, log, icon);
            using var surface = new InterfaceSurface();
            using var world = new WorldRenderer(window.Gl, log);
            var mixer = new Mixer();
            if (preferences is null)
                RunProvingGround(window, surface, world, mixer, clock, log, signals);
            else
                RunGame(options, window, surface, world, mixer, preferences.GetAwaiter().GetResult(), folder, clock, logFile, log, signals);
            if (signals.Received is { } signal)
                log.Log(LogLevel.Information, $"ended by {signal}", null, null);
        }
        finally
        {
            SDL_Quit();
        }
    }

    // The window loop asks the game to quit on its way out, so the save schedule writes its quit save; disposing the
    // host then waits for that write and tears the scenes down before the window goes.
    private static void RunGame(LaunchOptions options, GlWindow window, InterfaceSurface surface, WorldRenderer world, Mixer mixer,
        StoredPreferences preferences, DataFolder folder, IWallClock clock, LogFile logFile, IMVPLogger log, QuitSignals signals)
    {
        var seed = DesktopPlatform.NewSeed();
        log.Log(LogLevel.Information, $"starting the game with seed {seed}", null, null);
        try
        {
            var platform = DesktopPlatform.Create(folder, clock, logFile, Console.Error, preferences, mixer, seed);
            using var host = new GameHost(options.ProfileStart ? platform with { ScopeProfile = new() } : platform);
            using var game = new HostedGame(host, log, world, options.LogButtonPlaces, options.LogPlay, _compilation);
            using var audio = AudioDevice.TryOpen(mixer.Render, log);
            if (DesktopPlatform.OpensFullscreen(options.WindowSize, preferences))
                window.SetFullscreen(true, log);
            new DesktopLoop(window, surface, audio, game, log, fullscreen => DesktopPlatform.KeepFullscreen(preferences, fullscreen), signals).Run();
            // A start that stopped before anything could be shown ends here, in a sentence on the terminal.
            if (host.FailureUnshown && host.Failure is { } failure)
            {
                throw failure.CauseTerm == Game.Persistence.Errors.SceneFailureError.DiskTerm
                    ? new DataFolderException($"Pyrelane cannot write in its data folder {folder.Path}: the disk may be full or the folder read-only.")
                    : new InvalidOperationException(failure.Description);
            }
        }
        finally
        {
            try
            {
                preferences.Save();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A full or read-only disk keeps the preferences of the last save that went through; the game ends all the same.
                log.Log(LogLevel.Warning, $"the preferences could not be saved at the end: {e.Message}", null, null);
            }
        }
    }

    private static void RunProvingGround(
        GlWindow window, InterfaceSurface surface, WorldRenderer world, Mixer mixer, IWallClock clock, IMVPLogger log, QuitSignals signals)
    {
        var loop = new EngineLoop(new FrameDriver(clock, log), log);
        var root = new InterfaceRoot();
        using var game = new EngineGame(loop, root, log, world);
        _ = new ProvingGround(loop, root, game.WorldInput, mixer, log);
        using var audio = AudioDevice.TryOpen(mixer.Render, log);
        new DesktopLoop(window, surface, audio, game, log, signals: signals).Run();
    }
}
