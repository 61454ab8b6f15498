using System.Reactive.Disposables;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Tweens;

namespace Pyrelane.Game.EventCities.Hud;

/// <summary>
/// The milestone being worked on, under the bar: what it asks for and how far along it is; a tap lists them all. When a
/// milestone is reached the bar opens downwards over what it gave, holds, and closes again.
/// </summary>
public sealed class EventMilestoneHudPanelView : Element
{
    /// <summary>The wait before the bar opens, the time it stays open, and each opening or closing, in seconds.</summary>
    public const float WaitBeforeOpening = 0.3f;
    public const float StayOpen = 2.5f;
    public const float OpenCloseDuration = 0.35f;

    public EventMilestoneHudPanelView()
    {
        Name = "EventMilestoneBar";
        Layout = StackLayout.Column(Sizes.SmallGap);
        Fit = Fit.Both;
        Button = Kit.Button(string.Empty, ButtonLook.Secondary, IconName.BadgeGold);
        Button.Name = "EventMilestones";
        FillBar = Kit.Bar(0);
        FillBar.Name = "MilestoneFill";
        ContentParent = Kit.Column();
        ContentParent.Name = "MilestoneRewards";
        // The opening unrolls downwards from under the bar: its height is scaled from nothing to the entries' own.
        Content = new Element
        {
            Name = "MilestoneOpening",
            Layout = StackLayout.Column(),
            Fit = Fit.Height,
            Pivot = new System.Numerics.Vector2(0.5f, 0),
            Scale = new System.Numerics.Vector2(1, 0),
            Visible = false,
        };
        // On one line, shrinking as a HUD button's label does to fit the bar's width.
        PaidAtEndText = Kit.Text(string.Empty, TextLooks.HudButtonLabel);
        PaidAtEndText.Name = "PaidAtEnd";
        Content.Add(Kit.CardColumn(ContentParent, PaidAtEndText));
        Add(Button, FillBar, Content);
    }

    public KitButton Button { get; }

    public Bar FillBar { get; }

    /// <summary>The part that opens and closes.</summary>
    public Element Content { get; }

    /// <summary>Holds the reached milestone's entries.</summary>
    public Element ContentParent { get; }

    /// <summary>Says which of the milestone's rewards come now and which when the event ends.</summary>
    public Label PaidAtEndText { get; }

    public bool IsOpen => Content.Visible && Content.Scale.Y > 0;

    /// <summary>How far open the bar is, from 0 closed to 1 fully open.</summary>
    public float Openness => Content.Visible ? Content.Scale.Y : 0;

    public string Label
    {
        set => Button.LabelText = value;
    }

    public float FillPercentage
    {
        set => FillBar.Progress = value;
    }

    public void SetActive(bool visible) => Visible = visible;

    /// <summary>
    /// Opens over the entries, holds, closes and then calls <paramref name="prepareNextMilestone"/>, on unscaled time;
    /// disposing the handle closes it at once.
    /// </summary>
    public IDisposable AnimateMilestoneCompletion(TweenRunner tweens, Action prepareNextMilestone)
    {
        var openness = 0f;
        void Set(float t)
        {
            openness = t;
            Content.Visible = t > 0;
            Content.Scale = new System.Numerics.Vector2(1, t);
        }

        var sequence = tweens.Sequence();
        sequence.AppendInterval(WaitBeforeOpening)
            .Append(tweens.To(() => openness, Set, 1, OpenCloseDuration).SetEase(Ease.OutCubic))
            .AppendInterval(StayOpen)
            .Append(tweens.To(() => openness, Set, 0, OpenCloseDuration).SetEase(Ease.InCubic))
            .AppendCallback(prepareNextMilestone);
        sequence.SetUnscaled();
        var handle = new TweenDisposable(sequence, completeTweenOnDispose: false);
        return Disposable.Create(() =>
        {
            handle.Dispose();
            Set(0);
        });
    }
}
