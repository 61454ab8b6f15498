/*
 * Opens the release notes panel when the repository has unseen notes, and fills it with one pooled
 * page per note. Initialize decides whether to open at all; InitializeView then builds the pages
 * and FillPages writes their texts, again on each language change. The repository computes its
 * unseen list once and keeps it, so marking notes seen on closing doesn't alter the pages already
 * built.
 */
using System.Globalization;
using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Views.Pools;

namespace Pyrelane.Game.Presentation.Feedback;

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

    /// <summary>
    /// Pairs each page with its note, so a language change can rewrite the texts without spawning
    /// pages again.
    /// </summary>
    private readonly List<(WhatsNewUpdateEntity Entity, WhatsNewUpdateMessageView Page)> _pages = [];

    public void Initialize()
    {
        // On a fresh install this first read marks all shipped notes seen, so the list is empty
        // and no panel opens.
        if (repository.NewUpdates.Count == 0)
            return;
        application.IsLevelInitialized.Where(initialized => initialized).Take(1)
            .SelectMany(_ => dispatcher.EveryUpdate.Take(1))
            .Subscribe(_ => Open()).AddTo(Disposer);
    }

    protected override void InitializeView()
    {
        // PanelClosed reports other panels too, hence the type check.
        panels.PanelClosed.Where(type => type == typeof(WhatsNewPanelView))
            .Subscribe(_ => repository.MarkAllUpdatesAsSeen()).AddTo(Disposer);
        View.OkButton.OnButtonClicked.Subscribe(_ => Close(false)).AddTo(Disposer);
        foreach (var entity in repository.NewUpdates)
        {
            var page = pages.Spawn(Disposer);
            View.UpdatesScrollContent.Add(page);
            _pages.Add((entity, page));
        }

        // With a single note, paging would only wrap back to the same page.
        View.ScrollButtonsActive = repository.NewUpdates.Count > 1;
        // Must follow the loop: ShowPage does nothing without pages, and it is what hides all but
        // the first.
        View.ShowPage(0);
        // Subscribed after the loop, because a language code delivered at once fills only the
        // pages already listed.
        LocalizationService.CurrentLanguageCode.Subscribe(_ => FillPages()).AddTo(Disposer);
    }

    private void FillPages()
    {
        foreach (var (entity, page) in _pages)
        {
            page.VersionText.Text = string.Format(
                CultureInfo.InvariantCulture, Translate("Version"), entity.Version);
            page.HeaderText.Text = Translate(entity.Header);
            // The translated text marks each bullet with {0}; a literal brace in it must be
            // doubled, or formatting throws.
            page.LinesText.Text = string.Format(CultureInfo.InvariantCulture, Translate(entity.Lines), Bullet);
            page.ScrollRect.InputEnabled = true;
        }
    }

    private string Translate(string term) => LocalizationService.Translate(term);
}
