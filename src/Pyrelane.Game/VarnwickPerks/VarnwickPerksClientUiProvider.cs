using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Views.Feedback;
using Pyrelane.Game.Shell.Views.Pools;
using Pyrelane.Game.VarnwickPerks.Views;
using Pyrelane.Services.VarnwickPerks;

namespace Pyrelane.Game.VarnwickPerks;

/// <summary>
/// The offer's place in the game's interface: the bubble at the foot of the HUD's right-hand column, hidden while the
/// area panel is open; the popup panel stacked over whatever is open; the no-internet banner.
/// </summary>
public sealed class VarnwickPerksClientUiProvider(
    IViewPool<VarnwickPerksHudHudBubbleView> bubbles,
    HudController hud,
    IOpenedPanelProvider panels,
    Lazy<VarnwickPerksPopupPanel> popup,
    IPanelOpenOnTopStrategy openOnTop,
    ITextBannerService banner,
    ILocalizationService localization,
    IDisposer disposer) : IVarnwickPerksClientUiProvider
{
    /// <summary>
    /// The bubble's place in the right-hand column: its foot, under every button, so that its coming and going never
    /// moves a button under the player's pointer.
    /// </summary>
    public const int BubbleSiblingIndex = int.MaxValue;

    private readonly Dictionary<VarnwickPerksHudHudBubbleView, ICustomLifecycle> _bubbleListeners = new(ReferenceEqualityComparer.Instance);

    public IVarnwickPerksHudBubbleView CreateBubble()
    {
        var view = bubbles.Spawn(disposer);
        hud.AddBubbleTopRightHud(view, BubbleSiblingIndex);
        var shown = CustomLifecycle.Create(disposer);
        panels.ObserveIsPanelOpened<AreaInfoPanelView>().Subscribe(open =>
        {
            if (bubbles.IsSpawned(view))
                view.Visible = !open;
        }).AddTo(shown);
        _bubbleListeners[view] = shown;
        return view;
    }

    public void DestroyBubble(IVarnwickPerksHudBubbleView view)
    {
        if (view is not VarnwickPerksHudHudBubbleView bubble)
            return;
        if (_bubbleListeners.Remove(bubble, out var listeners))
            listeners.Reset();
        bubbles.DespawnIfSpawned(bubble);
    }

    public IVarnwickPerksPopupView OpenPopup()
    {
        var view = popup.Value;
        openOnTop.Open(view);
        return view;
    }

    public void ClosePopup(IVarnwickPerksPopupView view)
    {
        if (view is VarnwickPerksPopupPanel panel)
            openOnTop.Close(panel, true);
    }

    public void ShowNoInternetToast() => banner.ShowBanner(() => localization.Translate("MakeSureActiveInternetConnection"));
}
