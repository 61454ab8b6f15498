using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Text;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.FireStation.Panels.Construction;

/// <summary>
/// The panel that buys a station or a complex: its picture and text, then the price and time, the time left with a
/// video and a gem skip while it is built, and the button that completes it once the timer has run out.
/// </summary>
public sealed class UnlockableAreaPanelView : PanelView
{
    public UnlockableAreaPanelView()
    {
        var cover = Kit.Dimmer();
        Dialog = Kit.Dialog(string.Empty,
            Kit.CardColumn(
                Kit.Row(
                    Picture = Kit.Icon(IconName.City, Sizes.LargeIcon),
                    DescriptionLabel = Kit.Paragraph(string.Empty).Named("UnlockDescription").Grow()),
                Kit.Row(
                    Kit.Icon(IconName.Clock, Sizes.SmallIcon),
                    RemainingTimeLabel = Kit.Heading(string.Empty).Named("UnlockRemainingTime")),
                GroupProgress = Kit.Column(ProgressSlider = Kit.Bar(0)).Named("UnlockProgress")),
            Kit.CentredRow(
                UnlockButton = Kit.ActionButton(string.Empty).Named("Unlock"),
                VideoButton = new VideoButton(string.Empty),
                InstantSkipButton = Kit.Button(string.Empty, ButtonLook.Premium).Named("UnlockInstantSkip")))
            .Named("UnlockableAreaPanel");
        FitDescription();
        Add(cover, Dialog);
        Style = new DefaultPanelView(this, Dialog, Dialog.CloseButton, cover);
    }

    public Panel Dialog { get; }

    public Icon Picture { get; }

    public Label DescriptionLabel { get; }

    public Label RemainingTimeLabel { get; }

    public Bar ProgressSlider { get; }

    public Element GroupProgress { get; }

    public KitButton UnlockButton { get; }

    public VideoButton VideoButton { get; }

    public KitButton InstantSkipButton { get; }

    /// <summary>
    /// Where the tutorials point on the panel. Both are the unlock button: the lessons lead the player to the press
    /// that starts or completes the unlock.
    /// </summary>
    public Element TutorialAnchorUnlock => UnlockButton;

    public Element UnlockButtonTutorialAnchor => UnlockButton;

    /// <summary>
    /// The picture of what is unlocked: an icon stays square, a station's picture keeps its shape at the icon's height
    /// doubled, so it reads as a scene.
    /// </summary>
    public Sprite Image
    {
        set
        {
            Picture.Sprite = value;
            var height = value.Aspect > 1.2f ? 2 * Sizes.LargeIcon : Sizes.LargeIcon;
            Picture.Size = new System.Numerics.Vector2(height * Math.Max(value.Aspect, 1), height);
            FitDescription();
        }
    }

    // Measured at the width it is laid out in, beside the picture, so it wraps the same both times.
    private void FitDescription() => DescriptionLabel.MaxSize = new System.Numerics.Vector2(
        Sizes.DialogWidth - Picture.Size.X - (4 * Sizes.LargeGap), float.PositiveInfinity);

    public string Title
    {
        set => Dialog.TitleLabel.Text = value;
    }

    public string Description
    {
        set => DescriptionLabel.Text = value;
    }

    public string RemainingTime
    {
        set => RemainingTimeLabel.Text = value;
    }

    public float TimeProgress
    {
        get => ProgressSlider.Progress;
        set => ProgressSlider.Progress = value;
    }

    public void SetUnlockState(AreaUnlockState state)
    {
        UnlockButton.Visible = state != AreaUnlockState.Unlocking;
        VideoButton.Visible = state == AreaUnlockState.Unlocking;
        InstantSkipButton.Visible = state == AreaUnlockState.Unlocking;
        GroupProgress.Visible = state is AreaUnlockState.Unlocking or AreaUnlockState.UnlockFinished;
    }
}
