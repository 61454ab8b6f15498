using System.Numerics;
using System.Reactive.Linq;
using Pyrelane.Art.Kit;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.StandIns.SignIn;

namespace Pyrelane.App.OutsideServices;

/// <summary>
/// Keeps the stand-in's account button out of the game's way: it lies above every layer, along the bottom edge right
/// of the HUD's bubble column (a long column reaches the bottom-left corner, and its last bubble must stay in sight
/// and tappable), and under the offer row. It shows only while the game is on screen (never over the first start's
/// questions or the loading screen, nor while a feature holds the screen, as a battle does) and never moves: while any
/// panel is open it is hidden, so it never covers a panel's own buttons or text nor takes a click meant for a greeting
/// that opened under the pointer, and it comes back in the same place when the panel closes. Under a lesson's dimming it stays
/// where it is and can still be pressed, but fades as the HUD beneath the dimming does, so it never stands out as the
/// thing the lesson asks for. Its text follows the game's language.
/// </summary>
public sealed class StandInAccountButtonPlacement
{
    /// <summary>How much of the button shows through while a lesson dims the screen.</summary>
    public const float UnderLessonAlpha = 0.35f;

    public StandInAccountButtonPlacement(
        IOpenedPanelProvider panels, IGameIdleHold holds, HudView hud, ILocalizationService localization, IDisposer disposer,
        StandInSignInDialog? dialog = null)
    {
        if (dialog is null)
            return;
        dialog.OpenButton.Position = new Vector2(HudView.RightOfBubbleColumn, -Sizes.Gap);
        holds.IsHeld.CombineLatest(panels.AnyPanelsOpen, static (held, open) => !held && !open)
            .Subscribe(shown => dialog.OpenButton.Visible = shown).AddTo(disposer);
        hud.IsTutorialBackgroundOverlayShown.Subscribe(dimmed => dialog.OpenButton.Alpha = dimmed ? UnderLessonAlpha : 1).AddTo(disposer);
        localization.CurrentLanguageCode.Subscribe(_ => dialog.Relabel()).AddTo(disposer);
        disposer.OnDisposal(() =>
        {
            dialog.OpenButton.Visible = false;
            dialog.OpenButton.InputEnabled = true;
        });
    }
}
