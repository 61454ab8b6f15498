using System.Globalization;
using System.Numerics;
using System.Reactive;
using Pyrelane.Engine.Input;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Loop;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Persistence;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Logging;
using Pyrelane.Game.Persistence.Saving;
using Pyrelane.Game.Persistence.Storage;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels.Back;
using Pyrelane.Game.Tutorial;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.Tutorial.Interface;
using Pyrelane.Game.Tutorial.Steps;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tests.Tutorial;

/// <summary>
/// A device for tutorials without a window: frames, an interface clicked through the real hit testing, a save
/// schedule that counts its saves, and the tutorial section of one savegame that outlives every level built on it.
/// </summary>
public sealed class TutorialRig : IDisposable
{
    public static readonly TimeSpan Frame = TimeSpan.FromSeconds(1.0 / 60);

    private readonly ManualFrameLoop _loop;
    private readonly Scope _root;
    private readonly TutorialDialogByType[] _dialogs;
    private Scope? _savegame;
    private Scope? _level;

    public TutorialRig(params TutorialDialogByType[] dialogs)
    {
        _dialogs = dialogs;
        _loop = new ManualFrameLoop(Logger);
        Engine = new EngineLoop(_loop.Driver, Logger);
        Input = new InputRouter(Interface);
        Input.World = World;
        _root = Scope.CreateRoot("device", b =>
        {
            b.BindDisposers(DisposerType.Project);
            b.BindInstance<IMVPLogger>(Logger);
            b.BindInstance(_loop.Driver).AsSelf().As<IFrameLoop>();
            b.Bind<EngineDispatcher>().AsInterfaces();
            b.BindInstance(Engine);
            b.BindInstance(Engine.Tweens);
            b.BindInstance(Interface);
            b.BindInstance<ILocalizationService>(Texts);
            b.BindInstance<IBackKey>(BackKey);
            b.Bind<BackButtonService>().AsInterfaces();
        });
        StartSession();
    }

    public RecordingLogger Logger { get; } = new();

    public EngineLoop Engine { get; }

    public InterfaceRoot Interface { get; } = new(1080, 1920);

    public InputRouter Input { get; }

    public RecordingWorld World { get; } = new();

    public SwitchableTexts Texts { get; } = new();

    public ManualBackKey BackKey { get; } = new();

    public CountingSaver Saver { get; } = new();

    /// <summary>The savegame's tutorial section, as a fresh savegame holds it; it survives levels and sessions.</summary>
    public TutorialPoolSavegame Savegame { get; } = new()
    {
        Tutorials = [.. Enum.GetValues<TutorialType>().Select(static t => new TutorialSavegame { TutorialId = t })],
    };

    public Scope Level => _level ?? throw new InvalidOperationException("No level is running");

    public ISavegameScheduler Schedule => _savegame!.Resolve<ISavegameScheduler>();

    /// <summary>Loads the savegame into a new savegame scope, with its schedule enabled as after every load.</summary>
    public void StartSession()
    {
        _level?.Dispose();
        _level = null;
        _savegame?.Dispose();
        _savegame = _root.CreateChild("savegame", b =>
        {
            b.BindDisposers(DisposerType.Savegame);
            b.Install(new TutorialSavegameInstaller(Savegame));
            b.BindMethod<ISavegameScheduler>(s => new SavegameScheduler<SavegameData>(
                [Saver], new StubSavegame(), s.Resolve<IDispatcher>(), s.Resolve<IDisposer>(), _loop.Driver.UnscaledScheduler,
                new QuietWriter(), new SavegameLogger(Logger)));
        });
    }

    /// <summary>Builds a level with the tutorial installers and the scripted tutorials, and runs its first frame.</summary>
    public Scope StartLevel(params TutorialScript[] tutorials) => StartLevel(null, tutorials);

    /// <summary>Builds a level as <see cref="StartLevel(TutorialScript[])"/> does, with the level's own bindings added after.</summary>
    public Scope StartLevel(Action<IScopeBuilder>? level, params TutorialScript[] tutorials)
    {
        _level?.Dispose();
        _level = _savegame!.CreateChild("level", b =>
        {
            b.BindDisposers(DisposerType.Level);
            b.Install(new TutorialSystemInstaller<TutorialType>());
            b.Install(new TutorialInstaller(_dialogs));
            b.Bind<ScriptedTutorials>().AsInterfacesAndSelf().WithArguments((IReadOnlyList<TutorialScript>)tutorials);
            level?.Invoke(b);
        });
        Frames();
        return _level;
    }

    /// <summary>Tears the level down, as a city switch or a reload does.</summary>
    public void EndLevel()
    {
        _level?.Dispose();
        _level = null;
    }

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            _loop.Clock.Advance(Frame);
            Engine.Frame(Frame);
            Interface.Update((float)Frame.TotalSeconds);
        }
    }

    public void Quit() => _loop.Driver.Quit();

    /// <summary>Presses and releases at a canvas point, as a finger would.</summary>
    public void Tap(Vector2 canvas)
    {
        var pixels = Interface.ToPixels(canvas);
        Input.PointerDown(1, pixels);
        Input.PointerUp(1, pixels);
        Frames();
    }

    public void Tap(Element element) => Tap(element.CanvasBounds.Center);

    /// <summary>Taps the dialog's button and lets the page turn, which fades over a second in all.</summary>
    public void ContinueDialog()
    {
        Tap(Dialog.ContinueButton);
        Frames(60);
    }

    public TutorialDialogView Dialog => Level.Resolve<TutorialDialogController>().View;

    public ScriptedSerialTutorial Tutorial(TutorialType type) => Level.Resolve<ScriptedTutorials>().Made[type];

    public void Dispose()
    {
        _level?.Dispose();
        _savegame?.Dispose();
        _root.Dispose();
    }

    /// <summary>Counts the saves that reach the savegame's targets.</summary>
    public sealed class CountingSaver : ISavegameSaver
    {
        public int Saves { get; private set; }

        public TimeSpan Interval => TimeSpan.FromSeconds(15);

        public TimeSpan DueTime => TimeSpan.FromSeconds(7.5);

        public void Save<T>(ISavegame<T> savegame) => Saves++;
    }

    private sealed class StubSavegame : ISavegame<SavegameData>
    {
        public string Id => "tutorial-tests";

        public int Version => 1;

        public MetaDataSavegame MetaDataSavegame { get; set; } = null!;

        public ResetHistorySavegame ResetHistorySavegame { get; set; } = null!;

        public SavegameData Data { get; } = null!;
    }

    private sealed class QuietWriter : ISavegameFileWriter
    {
        public void WriteSavegame(ReadOnlySpan<byte> utf8)
        {
        }

        public void WriteBackup(ReadOnlySpan<byte> utf8)
        {
        }

        public void WriteSavegame(string text)
        {
        }

        public void WriteBackup(string text)
        {
        }

        public void Flush()
        {
        }
    }
}

/// <summary>The world side of the input router: it records the taps that reach the city.</summary>
public sealed class RecordingWorld : IWorldPointerTarget
{
    public List<Vector2> Taps { get; } = [];

    public void PointerDown(WorldPointer pointer) => Taps.Add(pointer.Pixels);

    public void PointerMoved(WorldPointer pointer)
    {
    }

    public void PointerUp(WorldPointer pointer)
    {
    }

    public void Wheel(Vector2 pixels, float steps)
    {
    }
}

/// <summary>The platform's back key, pressed by hand.</summary>
public sealed class ManualBackKey : IBackKey
{
    private readonly Subject<Unit> _pressed = new();

    public IObservable<Unit> Pressed => _pressed;

    public void Press() => _pressed.OnNext(Unit.Default);
}

/// <summary>Texts that say which language they are in: a term reads "en:Term" in English and "de:Term" in German.</summary>
public sealed class SwitchableTexts : ILocalizationService
{
    private readonly ReactiveProperty<string> _code = new("en");

    public IReadOnlyReactiveProperty<string> CurrentLanguageCode => _code;

    public CultureInfo CurrentCulture => CultureInfo.InvariantCulture;

    public void SetCurrentLanguageCode(string code) => _code.Value = code;

    public string? GetTranslation(string termKey) => $"{_code.Value}:{termKey}";

    public string? GetTranslationIn(string languageName, string termKey) => GetTranslation(termKey);
}

/// <summary>A blocking tutorial made of a start step, the steps given, and an end step.</summary>
public sealed class ScriptedSerialTutorial : AbstractSerialTutorialOptions, IInitializable
{
    private readonly Func<ScriptedSerialTutorial, IEnumerable<IIntermediateTutorialStep>> _steps;
    private readonly IScope _scope;

    public ScriptedSerialTutorial(
        TutorialType type, Func<ScriptedSerialTutorial, IEnumerable<IIntermediateTutorialStep>> steps,
        ITutorialModelFactory<TutorialType> models, ITutorialPoolPersistence pool, IScope scope, IDisposer disposer)
        : base(type)
    {
        _steps = steps;
        _scope = scope;
        Persistence = pool[type];
        Model = models.Create(Persistence, disposer, this);
    }

    public ITutorialModel<TutorialType> Model { get; }

    public ITutorialPersistence Persistence { get; }

    public void Initialize() => Model.Initialize();

    public DialogTutorialStep Dialog(int textId) =>
        _scope.Resolve<DialogTutorialStep.Factory>().Create(Context.StepDisposer, TutorialType, textId);

    public TapAnchorTutorialStep Tap(string anchor) =>
        _scope.Resolve<TapAnchorTutorialStep.Factory>().Create(Context.StepDisposer, anchor, Game.Tutorial.Arrows.ArrowSize.Small);

    protected override TutorialStepsDTO CreateTutorialSteps() =>
        new(new Start(Context.StepDisposer), new End(Context.StepDisposer, Persistence, _scope.Resolve<IMVPLogger>()), _steps(this));

    private sealed class Start(IDisposer disposer) : AbstractStartTutorialModeStep(disposer);

    private sealed class End(IDisposer disposer, ITutorialPersistence persistence, IMVPLogger logger)
        : AbstractEndTutorialModeStep(disposer, persistence, logger);
}

/// <summary>A blocking tutorial for a test: its type and the steps between its start and its end.</summary>
public sealed record TutorialScript(TutorialType Type, Func<ScriptedSerialTutorial, IEnumerable<IIntermediateTutorialStep>> Steps);

/// <summary>Makes a level's scripted tutorials as the level starts, in the order given, and starts their models.</summary>
public sealed class ScriptedTutorials(IReadOnlyList<TutorialScript> scripts, IScope scope) : IInitializable
{
    public Dictionary<TutorialType, ScriptedSerialTutorial> Made { get; } = [];

    public void Initialize()
    {
        foreach (var script in scripts)
            Made[script.Type] = scope.Instantiate<ScriptedSerialTutorial>(script.Type, script.Steps);
        foreach (var script in scripts)
            Made[script.Type].Initialize();
    }
}
