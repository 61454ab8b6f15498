using System.Numerics;
using System.Reactive.Linq;
using Pyrelane.Art.Kit;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.StandIns.SignIn;

namespace Pyrelane.App.OutsideServices;

/// <summary>
/// Keeps the stand-in's account button out of the game's way: it lies with the HUD, along the bottom edge right
/// of the HUD's bubble column (a long column reaches the bottom-left corner, and its last bubble must stay in sight
/// and tappable), and under the offer row. It shows only while the game is on screen (never over the first start's
/// questions or the loading screen), steps aside while any panel is open or a feature holds the screen, as a battle
/// does, and comes back when both are over.
/// </summary>
public sealed class StandInAccountButtonPlacement
{
    public StandInAccountButtonPlacement(IOpenedPanelProvider panels, IGameIdleHold holds, IDisposer disposer, StandInSignInDialog? dialog = null)
    {
        if (dialog is null)
            return;
        dialog.OpenButton.Position = new Vector2(HudView.RightOfBubbleColumn, -Sizes.Gap);
        panels.AnyPanelsOpen.CombineLatest(holds.IsHeld, static (open, held) => open || held)
            .Subscribe(aside => dialog.OpenButton.Visible = !aside).AddTo(disposer);
        disposer.OnDisposal(() => dialog.OpenButton.Visible = false);
    }
}
