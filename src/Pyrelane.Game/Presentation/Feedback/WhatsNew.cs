using System.Globalization;
using System.Reactive.Linq;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Views.Pools;

namespace Pyrelane.Game.Presentation.Feedback;

/// <summary>The notes of one release: the key its seen flag is kept under, its version and the terms of its texts.</summary>
public sealed record WhatsNewUpdateEntity(string Id, string Version, string Header, string Lines)
{
    public override string ToString() =>
        $"WhatsNewUpdateEntity{{id: '{Id}', version: '{Version}', header: '{Header}', lines: '{Lines}'}}";
}

/// <summary>Every release's notes, oldest first.</summary>
public interface IWhatsNewConfig
{
    IReadOnlyList<WhatsNewUpdateEntity> WhatsNewUpdates { get; }
}

/// <summary>The shipped release notes.</summary>
public sealed record WhatsNewConfig(IReadOnlyList<WhatsNewUpdateEntity> WhatsNewUpdates) : IWhatsNewConfig
{
    public static WhatsNewConfig Shipped { get; } = new(
    [
        new WhatsNewUpdateEntity("release-1.0", "1.0", "WhatsNew10Header", "WhatsNew10Lines"),
    ]);
}

/// <summary>Which release notes the player has seen, and whether this install began with the current release.</summary>
public interface IWhatsNewPersistence
{
    bool IsAppFreshInstalled { get; }

    void MarkAppNotFreshInstalled();

    void MarkEntityAsSeen(WhatsNewUpdateEntity entity);

    bool HasEntityBeenSeen(WhatsNewUpdateEntity entity);
}

/// <summary>Works straight on the savegame's section, which the save schedule writes.</summary>
public sealed class WhatsNewPersistence(WhatsNewSavegame savegame) : IWhatsNewPersistence
{
    public bool IsAppFreshInstalled => savegame.IsAppFreshInstalled;

    public void MarkAppNotFreshInstalled() => savegame.IsAppFreshInstalled = false;

    public void MarkEntityAsSeen(WhatsNewUpdateEntity entity) => savegame.SeenUpdates[entity.Id] = true;

    public bool HasEntityBeenSeen(WhatsNewUpdateEntity entity) => savegame.SeenUpdates.GetValueOrDefault(entity.Id);
}

/// <summary>The release notes' part of the savegame scope.</summary>
public sealed class WhatsNewSavegameInstaller(WhatsNewSavegame savegame) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope) =>
        scope.BindInstance<IWhatsNewPersistence>(new WhatsNewPersistence(savegame));
}

/// <summary>The notes the player has not seen yet, newest first; a fresh install counts everything it shipped with as seen.</summary>
public sealed class WhatsNewRepository(IWhatsNewConfig config, IWhatsNewPersistence persistence)
{
    private IReadOnlyList<WhatsNewUpdateEntity>? _newUpdates;

    public IReadOnlyList<WhatsNewUpdateEntity> NewUpdates => _newUpdates ??= Compute();

    public void MarkAllUpdatesAsSeen()
    {
        foreach (var entity in config.WhatsNewUpdates)
            persistence.MarkEntityAsSeen(entity);
    }

    private List<WhatsNewUpdateEntity> Compute()
    {
        if (persistence.IsAppFreshInstalled)
        {
            MarkAllUpdatesAsSeen();
            persistence.MarkAppNotFreshInstalled();
        }

        return [.. config.WhatsNewUpdates.Where(entity => !persistence.HasEntityBeenSeen(entity)).Reverse()];
    }
}

/// <summary>One release's page: its version, title and notes, the notes scrolling when long.</summary>
public sealed class WhatsNewUpdateMessageView : Element
{
    public WhatsNewUpdateMessageView()
    {
        Name = "WhatsNewPage";
        Layout = StackLayout.Column(Sizes.SmallGap);
        Fit = Fit.Height;
        VersionText = Kit.Caption(string.Empty);
        HeaderText = Kit.Heading(string.Empty);
        LinesText = Kit.Paragraph(string.Empty);
        ScrollRect = Kit.List(LinesText);
        ScrollRect.Height = 420;
        Add(VersionText, HeaderText, ScrollRect);
    }

    public Label VersionText { get; }

    public Label HeaderText { get; }

    public Label LinesText { get; }

    public ScrollView ScrollRect { get; }
}

/// <summary>The release notes not seen yet, one page per release, paged with the arrows when there are several.</summary>
public sealed class WhatsNewPanelView : PanelView
{
    private int _page;

    public WhatsNewPanelView()
    {
        Layer = UiLayer.PanelsAboveTutorial;
        var cover = Kit.Dimmer();
        UpdatesScrollContent = new Element { Name = "Pages", Fit = Fit.Height, Layout = StackLayout.Column() };
        ScrollLeftButton = Kit.RoundButton(IconName.Back, ButtonLook.Secondary);
        ScrollRightButton = Kit.RoundButton(IconName.Back, ButtonLook.Secondary);
        ScrollRightButton.Content.Scale = new System.Numerics.Vector2(-1, 1);
        OkButton = Kit.Button(string.Empty, ButtonLook.Primary);
        var dialog = Kit.Dialog(string.Empty, UpdatesScrollContent, Kit.Row(ScrollLeftButton, OkButton.Grow(), ScrollRightButton));
        dialog.Name = "WhatsNewDialog";
        Term(dialog.TitleLabel, "WhatsNewTitle");
        if (OkButton.Label is { } ok)
            Term(ok, "Ok");
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
        ScrollLeftButton.OnButtonClicked.Subscribe(_ => ShowPage(_page - 1));
        ScrollRightButton.OnButtonClicked.Subscribe(_ => ShowPage(_page + 1));
    }

    /// <summary>The parent of the pages.</summary>
    public Element UpdatesScrollContent { get; }

    public KitButton ScrollLeftButton { get; }

    public KitButton ScrollRightButton { get; }

    public KitButton OkButton { get; }

    public bool ScrollButtonsActive
    {
        set => ScrollLeftButton.Visible = ScrollRightButton.Visible = value;
    }

    /// <summary>The page shown, from 0.</summary>
    public int Page => _page;

    /// <summary>Shows one page, wrapping round at either end.</summary>
    public void ShowPage(int page)
    {
        var pages = UpdatesScrollContent.Children;
        if (pages.Count == 0)
            return;
        _page = ((page % pages.Count) + pages.Count) % pages.Count;
        for (var i = 0; i < pages.Count; i++)
            pages[i].Visible = i == _page;
    }
}

/// <summary>
/// Shows the unseen release notes once, a frame after the level starts; closing the panel marks every note seen, so a
/// later start shows nothing until a release brings new ones. It lives in the game scope, built again on each reload.
/// </summary>
public sealed class WhatsNewController(
    IScope scope, IPanelOpenOnTopStrategy openStrategy, IPanelControllerDependenciesProvider dependencies,
    WhatsNewRepository repository, IApplicationStateProvider application, IDispatcher dispatcher,
    IPanelManagementService panels, IViewPool<WhatsNewUpdateMessageView> pages)
    : PanelController<WhatsNewPanelView>(scope.Resolve<WhatsNewPanelView>, openStrategy, dependencies), IInitializable
{
    /// <summary>The notes' bullet: a golden dash.</summary>
    public static readonly string Bullet = "-".Colorize(new Rgba(244 / 255f, 171 / 255f, 22 / 255f, 1));

    private readonly List<(WhatsNewUpdateEntity Entity, WhatsNewUpdateMessageView Page)> _pages = [];

    public void Initialize()
    {
        if (repository.NewUpdates.Count == 0)
            return;
        application.IsLevelInitialized.Where(initialized => initialized).Take(1)
            .SelectMany(_ => dispatcher.EveryUpdate.Take(1))
            .Subscribe(_ => Open()).AddTo(Disposer);
    }

    protected override void InitializeView()
    {
        panels.PanelClosed.Where(type => type == typeof(WhatsNewPanelView))
            .Subscribe(_ => repository.MarkAllUpdatesAsSeen()).AddTo(Disposer);
        View.OkButton.OnButtonClicked.Subscribe(_ => Close(false)).AddTo(Disposer);
        foreach (var entity in repository.NewUpdates)
        {
            var page = pages.Spawn(Disposer);
            View.UpdatesScrollContent.Add(page);
            _pages.Add((entity, page));
        }

        View.ScrollButtonsActive = repository.NewUpdates.Count > 1;
        View.ShowPage(0);
        LocalizationService.CurrentLanguageCode.Subscribe(_ => FillPages()).AddTo(Disposer);
    }

    private void FillPages()
    {
        foreach (var (entity, page) in _pages)
        {
            page.VersionText.Text = string.Format(
                CultureInfo.InvariantCulture, Translate("Version"), entity.Version);
            page.HeaderText.Text = Translate(entity.Header);
            page.LinesText.Text = string.Format(CultureInfo.InvariantCulture, Translate(entity.Lines), Bullet);
            page.ScrollRect.InputEnabled = true;
        }
    }

    private string Translate(string term) => LocalizationService.GetTranslation(term) ?? term;
}
