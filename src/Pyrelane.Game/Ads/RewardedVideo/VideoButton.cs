using System.Reactive;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Engine.Text;
using SkiaSharp;

namespace Pyrelane.Game.Ads.RewardedVideo;

/// <summary>A button that starts a rewarded video, in one of the looks of <see cref="RewardedVideoButtonState"/>.</summary>
public interface IVideoButton : IUiButton
{
    void SetState(RewardedVideoButtonState state);
}

/// <summary>
/// A kit button with a mark per look: the video mark when a video is ready, a clock while one loads, a star while
/// rewards come free. Which look shows which mark and colour is this button's mapping list.
/// </summary>
public sealed class VideoButton : Element, IVideoButton
{
    public VideoButton(string label)
    {
        Name = "VideoButton";
        Fit = Fit.Both;
        Button = Kit.Button(label);
        Button.Name = label;
        Mappings =
        [
            new(RewardedVideoButtonState.Ready, ButtonLook.Primary, Mark(IconName.Video)),
            new(RewardedVideoButtonState.Refreshing, ButtonLook.Plain, Mark(IconName.Clock)),
            new(RewardedVideoButtonState.Failed, ButtonLook.Danger, Mark(IconName.Close)),
            new(RewardedVideoButtonState.NoInternet, ButtonLook.Plain, Mark(IconName.Info)),
            new(RewardedVideoButtonState.Skippable, ButtonLook.Accent, Mark(IconName.Star)),
        ];
        foreach (var mapping in Mappings)
        {
            if (mapping.StateObject is { } mark)
                Button.Content.Insert(0, mark);
        }
        Add(Button);
        SetState(RewardedVideoButtonState.Refreshing);
    }

    public KitButton Button { get; }

    /// <summary>One entry per look, in the order they apply: of several for one state the last one's colour wins.</summary>
    public IReadOnlyList<StateMapping> Mappings { get; }

    /// <summary>The look shown now.</summary>
    public RewardedVideoButtonState State { get; private set; }

    public string LabelText
    {
        set => Button.LabelText = value;
    }

    public Sprite? Icon
    {
        set => Button.Icon = value;
    }

    public IObservable<Unit> OnButtonClicked => Button.OnButtonClicked;

    public IObservable<Unit> OnButtonClickedNonInteractable => Button.OnButtonClickedNonInteractable;

    public bool Interactable
    {
        get => Button.Interactable;
        set => Button.Interactable = value;
    }

    public void SetColor(SKColor color) => Button.SetColor(color);

    public void SetTextColor(SKColor color) => Button.SetTextColor(color);

    public void SetState(RewardedVideoButtonState state)
    {
        State = state;
        foreach (var mapping in Mappings)
        {
            if (mapping.StateObject is { } mark)
                mark.Visible = mapping.State == state;
            if (mapping.State == state)
                Button.Look = mapping.Look;
        }
    }

    private static Icon Mark(IconName icon)
    {
        var mark = Kit.Icon(icon, Sizes.SmallIcon);
        mark.HitTest = HitTest.None;
        return mark;
    }

    /// <summary>One look: the state, the kit colours of the button and the mark shown in it.</summary>
    public sealed record StateMapping(RewardedVideoButtonState State, ButtonLook Look, Element? StateObject);
}
