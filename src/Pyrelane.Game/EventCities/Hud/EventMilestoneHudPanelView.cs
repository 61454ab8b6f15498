using System.Reactive.Disposables;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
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
    public const float ClosedHeight = 0;

    public EventMilestoneHudPanelView()
    {
        Name = "EventMilestoneBar";
        Layout = StackLayout.Column(Sizes.SmallGap);
        Fit = Fit.Both;
        Button = Kit.Button(string.Empty, ButtonLook.Secondary, IconName.BadgeGold);
        Button.Name = "EventMilestones";
        FillBar = Kit.Bar(0);
        FillBar.Name = "MilestoneFill";
        ContentParent = Kit.CardColumn();
        ContentParent.Name = "MilestoneRewards";
        Content = new Element { Name = "MilestoneOpening", ClipChildren = true, Fit = Fit.Width, Height = ClosedHeight, Layout = StackLayout.Column() };
        Content.Add(ContentParent);
        Add(Button, FillBar, Content);
    }

    public KitButton Button { get; }

    public Bar FillBar { get; }

    /// <summary>The part that opens and closes.</summary>
    public Element Content { get; }

    /// <summary>Holds the reached milestone's entries.</summary>
    public Element ContentParent { get; }

    public bool IsOpen => Content.Height > ClosedHeight;

    public string Label
    {
        set => Button.LabelText = value;
    }

    public float FillPercentage
    {
        set => FillBar.Progress = value;
    }

    public void SetActive(bool visible) => Visible = visible;

    /// <summary>The open height over <paramref name="rewardCount"/> entries of <paramref name="rewardHeight"/> in all.</summary>
    public float CalculateOpenSize(int rewardCount, float rewardHeight) =>
        ClosedHeight + rewardHeight + (Sizes.SmallGap * rewardCount) + ContentParent.Padding.Top + ContentParent.Padding.Bottom;

    /// <summary>
    /// Opens over the entries, holds, closes and then calls <paramref name="prepareNextMilestone"/>, on unscaled time. The
    /// entries' heights are read as the bar opens, once laid out; disposing the handle stops it where it stands.
    /// </summary>
    public IDisposable AnimateMilestoneCompletion(TweenRunner tweens, int rewardCount, Action prepareNextMilestone)
    {
        var openness = 0f;
        void Set(float t)
        {
            openness = t;
            var entries = ContentParent.Children.Where(static c => c.Visible).Sum(static c => c.Height);
            Content.Height = ClosedHeight + ((CalculateOpenSize(rewardCount, entries) - ClosedHeight) * t);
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
            Content.Height = ClosedHeight;
        });
    }
}
