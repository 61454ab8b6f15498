using System.Reactive.Linq;
using Pyrelane.Art.Kit;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Shell.Text;

namespace Pyrelane.Game.FireStation.Bubbles;

/// <summary>
/// Drives one station's bubble from its model: the number, the price or time left, the look, and a tap that takes the
/// camera to the station while nothing else is taken in. A station not built yet has its building site framed between
/// the HUD's columns and rows, whole where the zoom reaches and else round its sign, so the player sees a fenced lot
/// with its sign rather than a screen of dirt, also when the camera stands near it already. A tap at a built station
/// the camera is already at does nothing.
/// </summary>
public sealed class FireStationBubbleController
{
    public FireStationBubbleController(
        FireStationBubbleView view, FireStationView station, IFireStationBubbleModel model,
        IGameCameraController camera, IFireStationNavigationBubbleConfig config, InterfaceRoot root, IDisposer disposer,
        Panels.IAreaPanelCamera? framing = null)
    {
        view.FireStationId = station.FireStationId;
        view.BubbleText = NumberFormatter.MinifyFormat(model.UnlockCost.Value);
        model.CanUnlock.Subscribe(can => view.PriceColor = can ? UiColor.Green : UiColor.White).AddTo(disposer);
        model.ShouldShowCost.CombineLatest(model.ShouldShowUnlockTimer, static (cost, timer) => cost || timer)
            .Subscribe(show => view.ShowTextBubble = show).AddTo(disposer);
        model.ShouldShowCost.Subscribe(show => view.Saved.Visible = show).AddTo(disposer);
        model.SavedShare.Subscribe(share => view.Saved.Progress = (float)share).AddTo(disposer);
        model.ShouldShowUnlockTimer.Where(static shown => shown).Take(1)
            .SelectMany(_ => model.RemainingUnlockTime)
            .Subscribe(seconds => view.BubbleText = TimeFormatter.ConvertTimeToString(
                Math.Max(0, seconds), TimeFormatter.TimeSuffix.d, TimeFormatter.TimeSuffix.s, 2))
            .AddTo(disposer);
        model.BubbleState.CombineLatest(station.IsInCameraProximity, (state, close) => (state, close))
            .Subscribe(e =>
            {
                view.Visible = e.state != FireStationBubbleState.Hidden;
                view.SetLook(e.state == FireStationBubbleState.GreyedOut, e.state == FireStationBubbleState.Visible && e.close, e.close);
            }).AddTo(disposer);
        view.BubbleButton.OnButtonClicked.Subscribe(_ =>
        {
            // A site counts as near while only its edge shows, as in a tall window: it is framed all the same.
            var framesSite = !station.IsUnlocked && framing is not null;
            if (station.IsInCameraProximity.Value && !framesSite)
                return;
            // Nothing else is taken in while the camera travels.
            var blocker = new Element { Name = "CameraTravelBlocker", Anchors = Anchors.Stretch, HitTest = HitTest.Block };
            root.Layer(UiLayer.AboveTutorial).Add(blocker);
            disposer.OnDisposal(() => blocker.Parent?.Remove(blocker));
            // Where the whole lot does not fit, its sign and its middle (where the lessons point) both stay in view.
            var site = station.Layout.ConstructionSite;
            var travel = framesSite
                ? framing!.FrameWithinReach(station.Layout.Footprint, System.Numerics.Vector3.Lerp(site.Sign.Position, site.FocusPoint.Position, 0.5f),
                    FreeRegion(root), CameraZoomLevel.Default)
                : camera.MoveTo(station.FocusPoint.Position, config.CameraMovementSpeed, config.CameraMovementEase);
            travel.Finally(() => blocker.Parent?.Remove(blocker));
        }).AddTo(disposer);
    }

    /// <summary>
    /// The part of the screen, in shares of it from the top-left corner, that no HUD button covers: right of the left
    /// column, left of the right one, below the top strip and above the buttons along the bottom edge.
    /// </summary>
    public static Rect FreeRegion(InterfaceRoot root)
    {
        var canvas = root.CanvasSize is { X: > 0, Y: > 0 } size ? size : new System.Numerics.Vector2(InterfaceRoot.ReferenceWidth, InterfaceRoot.ReferenceHeight);
        var left = Presentation.Hud.HudView.RightOfBubbleColumn;
        var right = MathF.Max(left, canvas.X - (Sizes.ScreenMargin + Sizes.HudButton + Sizes.Gap));
        var top = Math.Clamp(root.HudTopClearance, 0, canvas.Y);
        var bottom = MathF.Max(top, canvas.Y - (Sizes.HudButton + Sizes.ButtonHeight + (3 * Sizes.Gap)));
        return new Rect(left / canvas.X, top / canvas.Y, (right - left) / canvas.X, (bottom - top) / canvas.Y);
    }
}
