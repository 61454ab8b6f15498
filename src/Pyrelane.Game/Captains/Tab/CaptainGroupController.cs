using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Engine.Extensions;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Panel;

namespace Pyrelane.Game.Captains.Tab;

/// <summary>
/// The list of the captain tab: an entry per captain, each deciding whether it shows, kept in the tab's order as
/// levels and assignments change, the hint while no fitting captain is owned, and the shop's button, which opens
/// the shop at its chests; without a shop in the city it is hidden. While the captain lesson runs the list holds still,
/// though the lesson's own requests still glide it to an entry.
/// </summary>
public sealed class CaptainGroupController
{
    /// <summary>How long a requested scroll glides.</summary>
    public const float ScrollSeconds = 0.5f;

    /// <summary>Lists of no more entries than this fit their window and only return to the top.</summary>
    private const int MaxEntriesWithoutScroll = 3;

    private readonly Dictionary<int, CaptainAssignmentOptionView> _entries = [];
    private readonly TweenRunner _tweens;
    private Tween? _glide;

    public CaptainGroupController(
        CaptainGroupView view, AreaId area, CaptainTabServices services, PanelViewPool<CaptainAssignmentOptionView> pool, IEventBus events,
        IObservable<bool> offerShown, IShopModel<ShopPanelView>? shop, TutorialState.ITutorialStateModel? tutorials, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(pool);
        _tweens = services.Tweens;
        var captains = services.Captains.Captains;
        var localization = services.Localization;
        localization.CurrentLanguageCode.Subscribe(_ =>
        {
            view.NoOwnedCaptainsText.Text = localization.Translate("CaptainTab.NoCaptainsHint");
            view.ShopButton.LabelText = localization.Translate("Shop.Section.Chests");
        }).AddTo(disposer);
        view.ShopButton.Visible = shop is not null;
        if (shop is not null)
            view.ShopButton.OnButtonClicked.Subscribe(_ => shop.OpenAt(ShopSection.Chests)).AddTo(disposer);
        // With no fitting captain at all the hint shows too: it says where captains come from. An offered captain
        // says it instead.
        var fitting = captains.Where(c => CaptainTabRules.Matches(c, area.AreaType)).Select(static c => c.Owned).ToList();
        (fitting.Count == 0 ? Observable.Return(false) : fitting.CombineUsingOr())
            .CombineLatest(offerShown, static (any, offered) => !any && !offered)
            .Subscribe(hint => view.NoCaptainsGroupVisible = hint).AddTo(disposer);
        // The captain lesson points at one entry: the player cannot drag the list away from it meanwhile.
        tutorials?.ActiveTutorials.ObserveCountChanged(notifyCurrentCount: true)
            .Subscribe(_ => view.ScrollRect.Scrollable = !tutorials.ActiveTutorials.Contains(TutorialState.TutorialType.CaptainTutorial))
            .AddTo(disposer);
        foreach (var captain in CaptainTabRules.Order(captains))
        {
            var entry = pool.Spawn(disposer);
            view.ContentParent.Add(entry);
            _entries[captain.Id] = entry;
            services.Anchors.Register(CaptainTabAnchors.Assign(captain.Id), entry.TutorialAnchorAssignButton).AddTo(disposer);
            _ = new CaptainAssignmentOptionController(captain, entry, area, services, disposer);
        }

        var changes = captains.Count == 0
            ? Observable.Return(Unit.Default)
            : captains.Select(static c => c.Level.CombineLatest(c.IsAssigned, static (_, _) => Unit.Default)).CombineLatest().Select(static _ => Unit.Default);
        changes.Subscribe(_ =>
        {
            // Each captain's entry goes last in turn, so the offers' entries stay above the captains.
            foreach (var captain in CaptainTabRules.Order(captains))
                _entries[captain.Id].SetSiblingIndex(view.ContentParent.Children.Count - 1);
        }).AddTo(disposer);
        events.OnEvent<ScrollToCaptainAssignmentOptionEvent>().Subscribe(e =>
        {
            if (_entries.TryGetValue(e.CaptainId, out var entry))
                ScrollTo(view, entry);
        }).AddTo(disposer);
        disposer.OnDisposal(() => _glide?.Kill());
    }

    /// <summary>
    /// Short lists glide back to the top; longer ones glide the entry to just below the top of the window, a little
    /// past and back.
    /// </summary>
    private void ScrollTo(CaptainGroupView view, CaptainAssignmentOptionView entry)
    {
        _glide?.Kill();
        var list = view.ScrollRect;
        if (view.ContentParent.Children.Count(static c => c.Visible) <= MaxEntriesWithoutScroll)
        {
            list.StopMovement();
            _glide = _tweens.To(() => list.Offset, value => list.Offset = value, 0, ScrollSeconds);
            return;
        }

        _glide = list.DOScrollToChildVertical(_tweens, entry, ScrollSeconds, -((entry.ActualSize.Y * 0.5f) + Art.Kit.Sizes.Gap))
            .SetEase(Ease.OutBack);
    }
}
