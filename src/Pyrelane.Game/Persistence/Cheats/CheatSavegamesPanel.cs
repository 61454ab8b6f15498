using System.Reactive.Linq;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Input;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Shell.Device;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Views.Pools;

namespace Pyrelane.Game.Persistence.Cheats;

/// <summary>One prepared savegame: the version it is listed under, its label and its text.</summary>
public sealed record CheatSavegameEntryConfig(string Version, string Name, string Text);

/// <summary>The prepared savegames shipped with a debug build, in the order they are listed.</summary>
public sealed record CheatSavegamesConfig(IReadOnlyList<CheatSavegameEntryConfig> Savegames)
{
    /// <summary>
    /// Every "*.json" of every subfolder of <paramref name="folder"/>, the subfolder's name as its version, folders and
    /// files in name order; a missing folder lists nothing.
    /// </summary>
    public static CheatSavegamesConfig FromFolder(string folder) => !Directory.Exists(folder)
        ? new([])
        : new([.. Directory.GetDirectories(folder).Order(StringComparer.Ordinal).SelectMany(version =>
            Directory.GetFiles(version, "*.json").Order(StringComparer.Ordinal).Select(file => new CheatSavegameEntryConfig(
                Path.GetFileName(version), Path.GetFileNameWithoutExtension(file), File.ReadAllText(file))))]);
}

/// <summary>One prepared savegame in the debug savegame panel: its label and the button that loads it.</summary>
public sealed class CheatSavegameEntryView : Element
{
    public CheatSavegameEntryView()
    {
        Name = "CheatSavegameEntry";
        Fit = Fit.Height;
        Layout = StackLayout.Row(Sizes.Gap);
        NameLabel = Kit.Paragraph(string.Empty).Grow();
        LoadButton = Kit.Button("Load", ButtonLook.Secondary);
        Add(NameLabel, LoadButton);
    }

    public Label NameLabel { get; }

    public KitButton LoadButton { get; }
}

/// <summary>The savegames of one version in the debug savegame panel, folded away until its header is clicked.</summary>
public sealed class CheatSavegameGroupView : Element
{
    private readonly Element _entries;

    public CheatSavegameGroupView()
    {
        Name = "CheatSavegameGroup";
        Fit = Fit.Height;
        Layout = StackLayout.Column(Sizes.SmallGap);
        CollapseText = Kit.Heading("+");
        NameLabel = Kit.Heading(string.Empty).Grow();
        Button = Kit.Button(string.Empty, ButtonLook.Plain);
        Button.Add(Kit.Row(CollapseText, NameLabel));
        _entries = Kit.Column();
        _entries.Fit = Fit.Height;
        Add(Button, _entries);
        IsOpened = false;
    }

    public Label NameLabel { get; }

    public Label CollapseText { get; }

    public KitButton Button { get; }

    public bool IsOpened
    {
        get => _entries.Visible;
        set
        {
            _entries.Visible = value;
            CollapseText.Text = value ? "-" : "+";
        }
    }

    public void Add(CheatSavegameEntryView entry) => _entries.Add(entry);
}

/// <summary>
/// The debug panel that swaps the local savegame: the prepared savegames by version, a quick copy to keep and bring
/// back, and the loaded city's cash. A developer tool, so its words are not translated.
/// </summary>
public sealed class CheatSavegamesView : PanelView
{
    private readonly Element _entriesParent;

    public CheatSavegamesView()
    {
        Layer = UiLayer.PanelsAboveTutorial;
        var cover = Kit.Dimmer();
        _entriesParent = Kit.Column();
        _entriesParent.Fit = Fit.Height;
        QuickSave = Kit.Button("Quick save", ButtonLook.Primary).Grow();
        QuickLoad = Kit.Button("Quick load", ButtonLook.Secondary).Grow();
        IncreaseCash = Kit.Button("+1,000,000 cash", ButtonLook.Accent).Grow();
        ResetCash = Kit.Button("Cash to 0", ButtonLook.Danger).Grow();
        CashRow = Kit.Row(IncreaseCash, ResetCash);
        var dialog = Kit.Dialog("Savegames (debug)",
            Kit.Caption("Loading a savegame replaces both local files and reloads the game."),
            _entriesParent, Kit.Row(QuickSave, QuickLoad), CashRow);
        dialog.Name = "CheatSavegamesDialog";
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    public KitButton QuickSave { get; }

    public KitButton QuickLoad { get; }

    public KitButton IncreaseCash { get; }

    public KitButton ResetCash { get; }

    /// <summary>The cash buttons, shown only where a city's cash is at hand.</summary>
    public Element CashRow { get; }

    public IReadOnlyList<CheatSavegameGroupView> Groups => [.. _entriesParent.Children.OfType<CheatSavegameGroupView>()];

    public void Reset() => _entriesParent.Clear();

    public void Add(CheatSavegameGroupView group) => _entriesParent.Add(group);
}

/// <summary>
/// Binds the debug savegame panel in a city's scope: opens it on left Alt and S, lists the prepared savegames by
/// version, loads the one clicked, quick-saves and quick-loads the current savegame, and raises or empties the city's
/// cash when the city binds it.
/// </summary>
public sealed class CheatSavegamesPanelController : PanelController<CheatSavegamesView>
{
    public const double CashStep = 1_000_000;

    /// <summary>The shortcut: S going down while left Alt is held. Alt pressed while S is held is no press of S.</summary>
    public const char ShortcutLetter = 'S';

    private readonly CheatSavegamesConfig _config;
    private readonly ICheatSavegameService _savegames;
    private readonly ICashPersistence? _cash;

    public CheatSavegamesPanelController(
        IScope scope, IPanelOpenOnTopStrategy openStrategy, IPanelControllerDependenciesProvider dependenciesProvider,
        CheatSavegamesConfig config, ICheatSavegameService savegames)
        : base(scope.Resolve<CheatSavegamesView>, openStrategy, dependenciesProvider)
    {
        _config = config;
        _savegames = savegames;
        _cash = scope.TryResolve<ICashPersistence>(out var cash) ? cash : null;
        if (scope.TryResolve<InputRouter>(out var input))
        {
            input.LetterKeyPressed.Where(static key => key.Letter == ShortcutLetter && key.With(KeyModifiers.LeftAlt))
                .Subscribe(_ => OpenPanelService.OpenPanel<CheatSavegamesView>()).AddTo(Disposer);
        }
    }

    protected override void InitializeView()
    {
        View.Reset();
        foreach (var version in _config.Savegames.GroupBy(entry => entry.Version))
        {
            var group = new CheatSavegameGroupView();
            group.NameLabel.Text = version.Key;
            group.Button.OnButtonClicked.Subscribe(_ => group.IsOpened = !group.IsOpened).AddTo(Disposer);
            foreach (var savegame in version)
            {
                var entry = new CheatSavegameEntryView();
                entry.NameLabel.Text = savegame.Name;
                entry.LoadButton.OnButtonClicked.Subscribe(_ => _savegames.Load(savegame.Text)).AddTo(Disposer);
                group.Add(entry);
            }

            View.Add(group);
        }

        View.QuickSave.OnButtonClicked.Subscribe(_ => _savegames.QuickSave()).AddTo(Disposer);
        View.QuickLoad.OnButtonClicked.Subscribe(_ => _savegames.QuickLoad()).AddTo(Disposer);
        View.CashRow.Visible = _cash is not null;
        if (_cash is null)
            return;
        View.IncreaseCash.OnButtonClicked.Subscribe(_ => _cash.Cash.Value += CashStep).AddTo(Disposer);
        View.ResetCash.OnButtonClicked.Subscribe(_ => _cash.Cash.Value -= _cash.Cash.Value).AddTo(Disposer);
    }
}

/// <summary>
/// Binds the debug savegame panel into a city's scope in debug builds only: the swapping service, the prepared
/// savegames from the content folder, the view and its controller. Other builds get nothing.
/// </summary>
public sealed class CheatSavegamesInstaller(IBuildInfoProvider buildInfo, string preparedSavegamesFolder) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        if (!buildInfo.IsDebugBuild)
            return;
        scope.BindMethod<ICheatSavegameService>(s => new CheatSavegameService(
            s.Resolve<Documents.Savegame>(), s.Resolve<Saving.ISavegameScheduler>(), s.Resolve<Storage.ISavegameFileWriter>(),
            s.Resolve<Json.ISavegameJsonParser>(), s.Resolve<Scene.ISavegameSceneSignals>(), s.Resolve<IPreferencesStore>(),
            s.TryResolve<IClipboard>(out _) ? s.Resolve<ICopyToClipboardService>() : null, s.Resolve<Foundation.Logging.IMVPLogger>()));
        scope.BindInstance(CheatSavegamesConfig.FromFolder(preparedSavegamesFolder)).AsSelf();
        scope.BindPrefab(static () => new CheatSavegamesView());
        scope.Bind<CheatSavegamesPanelController>().AsInterfacesAndSelf().NonLazy();
    }
}
