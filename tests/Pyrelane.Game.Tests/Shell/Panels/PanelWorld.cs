using System.Reactive;
using Pyrelane.Art.Kit;
using Pyrelane.Engine;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Loop;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Loading;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Panels.Back;
using Pyrelane.Game.Tests.Presentation;

namespace Pyrelane.Game.Tests.Shell.Panels;

/// <summary>A panel that records what the stack asked of it.</summary>
public class FakePanel(UiLayer layer = UiLayer.Panels, bool opaque = false) : IPanelView
{
    private readonly Subject<Unit> _closeButton = new();

    public List<string> Calls { get; } = [];

    public IObservable<Unit> OnPanelOpened { get; } = new Subject<Unit>();

    public IObservable<Unit> OnCloseButton => _closeButton;

    public IObservable<Unit> OnPanelClosed { get; } = new Subject<Unit>();

    public IObservable<Unit> OnPanelStartedClosing { get; } = new Subject<Unit>();

    public string Name => GetType().Name;

    public bool Visible { get; private set; }

    public bool IsFullscreenOpaque => opaque;

    public UiLayer Layer => layer;

    public System.Reactive.Subjects.ISubject<Unit> OnBackButton { get; } = new Subject<Unit>();

    public void Open()
    {
        Visible = true;
        Calls.Add("open");
    }

    public void Close(bool instantly)
    {
        Visible = false;
        Calls.Add(instantly ? "close at once" : "close");
    }
}

/// <summary>A second drawn panel, opened over others, to stack on the quit dialog.</summary>
public sealed class NoticePanelView : PanelView
{
    public NoticePanelView()
    {
        var cover = Kit.Dimmer();
        var dialog = Kit.Dialog("Notice", Kit.Paragraph("A notice"));
        Add(cover, dialog);
        Style = new SlideFromBottomPanelView(this, dialog, dialog.CloseButton, cover);
    }
}

/// <summary>Opens the notice over whatever is open.</summary>
public sealed class NoticePanelController(
    IScope scope, IPanelOpenOnTopStrategy strategy, IPanelControllerDependenciesProvider dependencies)
    : PanelController<NoticePanelView>(scope.Resolve<NoticePanelView>, strategy, dependencies)
{
    public int Initializations { get; private set; }

    protected override void InitializeView() => Initializations++;
}

/// <summary>Counts the requests to end the program.</summary>
public sealed class CountingQuitter : IApplicationQuitter
{
    public int Quits { get; private set; }

    public void Quit() => Quits++;
}

/// <summary>The frame rate and time scale as the game sets them.</summary>
public sealed class Timing : IApplicationTiming
{
    public double TimeScale { get; set; } = 1;

    public int TargetFrameRate { get; set; } = 60;
}

/// <summary>Whether a level runs, set by hand.</summary>
public sealed class LevelState : IApplicationStateProvider
{
    public ReactiveProperty<bool> Initialized { get; } = new(false);

    public IReadOnlyReactiveProperty<bool> IsLevelInitialized => Initialized;

    public IObservable<Unit> OnLevelInitialized { get; } = new Subject<Unit>();
}

/// <summary>
/// The game root with the panel framework and the shell's views, and a level scope that can be rebuilt, on a manual
/// frame loop whose tweens are stepped with the frame.
/// </summary>
public sealed class PanelWorld : IDisposable
{
    private readonly Subject<Unit> _backKey = new();
    private EngineLoop? _engine;
    private long _frame;

    public PanelWorld(Action<IScopeBuilder>? level = null)
    {
        Tweens = new TweenRunner(Shell.Logger);
        LevelInstall = level;
        GameRoot = Scope.CreateRoot("GameRoot", scope =>
        {
            scope.BindDisposers(DisposerType.GameRoot);
            scope.BindInstance<IMVPLogger>(Shell.Logger);
            scope.BindInstance<IDispatcher>(Shell.Dispatcher);
            scope.BindInstance(Root);
            scope.BindInstance(Tweens);
            scope.BindInstance<ILocalizationService>(Localization);
            scope.BindInstance<IApplicationQuitter>(Quitter);
            scope.BindInstance<IBackKey>(new Key(_backKey));
            scope.BindInstance<IRandomProvider>(new RandomProvider(new Random(7)));
            scope.Bind<CloseGameService>().AsInterfaces();
            scope.BindInstance<ILoadingState>(Loading);
            scope.BindInstance<IApplicationTiming>(Timing);
            scope.BindInstance<IApplicationStateProvider>(LevelState);
            scope.BindInstance(Engine);
            scope.Install(new PanelFrameworkInstaller());
            scope.Install(new ShellViewsInstaller());
            scope.BindTemplate(static () => new NoticePanelView());
        });
        Panels = GameRoot.Resolve<IOpenedPanelProvider>();
        Requests = GameRoot.Resolve<IOpenPanelService>();
    }

    public ShellFixture Shell { get; } = new();

    public InterfaceRoot Root { get; } = new(1080, 1920);

    public TweenRunner Tweens { get; }

    public LocalizationService Localization { get; } = Texts.Service();

    public CountingQuitter Quitter { get; } = new();

    public Timing Timing { get; } = new();

    public LevelState LevelState { get; } = new();

    /// <summary>The engine whose world the world floating texts stand in; its own frames are not run.</summary>
    public EngineLoop Engine => _engine ??= new EngineLoop(Shell.Loop.Driver, Shell.Logger);

    public LoadingState Loading { get; } = new();

    public Scope GameRoot { get; }

    public Scope? Level { get; private set; }

    public IOpenedPanelProvider Panels { get; }

    public IOpenPanelService Requests { get; }

    private Action<IScopeBuilder>? LevelInstall { get; }

    /// <summary>Tears the city down, if one runs, and builds it again.</summary>
    public Scope LoadLevel()
    {
        Level?.Dispose();
        Level = GameRoot.CreateChild("Level", scope =>
        {
            scope.BindDisposers(DisposerType.Level);
            scope.Install(new ShellLevelInstaller());
            scope.Bind<NoticePanelController>().AsSelf().NonLazy();
            LevelInstall?.Invoke(scope);
        });
        return Level;
    }

    /// <summary>Runs frames of <paramref name="seconds"/> real time each, the game's time scaled by <paramref name="timeScale"/>.</summary>
    public void Frames(int count = 1, float seconds = 1f / 60, float timeScale = 1)
    {
        for (var i = 0; i < count; i++)
        {
            _frame++;
            Shell.Loop.Step(TimeSpan.FromSeconds(seconds));
            Tweens.Update(new FrameTime(seconds * timeScale, seconds, 0, 0, _frame));
        }
    }

    public void PressBack()
    {
        _backKey.OnNext(Unit.Default);
        Frames();
    }

    public void Dispose()
    {
        Level?.Dispose();
        GameRoot.Dispose();
    }

    private sealed class Key(IObservable<Unit> pressed) : IBackKey
    {
        public IObservable<Unit> Pressed => pressed;
    }
}
