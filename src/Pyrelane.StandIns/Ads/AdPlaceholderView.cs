using System.Globalization;
using Pyrelane.Art.Kit;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;

namespace Pyrelane.StandIns.Ads;

/// <summary>
/// The stand-in's advert: a dark cover over the whole screen that catches every pointer, and a card that says it is a
/// stand-in, counts down to the reward and offers to close early or, once earned, to collect the reward.
/// </summary>
public sealed class AdPlaceholderView : Element
{
    public AdPlaceholderView()
    {
        Name = "AdPlaceholder";
        Anchors = Anchors.Stretch;
        HitTest = HitTest.Block;
        var cover = new Box { Name = "AdCover", Anchors = Anchors.Stretch, Color = Colors.Ink, HitTest = HitTest.Block };
        Countdown = Kit.Paragraph(string.Empty);
        Progress = Kit.Ring(0, ButtonLook.Accent);
        CloseEarlyButton = Kit.Button("Close without reward", ButtonLook.Danger);
        CollectButton = Kit.Button("Collect reward", ButtonLook.Primary);
        var card = Kit.Dialog("Rewarded video",
            Kit.Caption("Stand-in advert: no ad network is reached"),
            Centred(Progress),
            Countdown,
            CloseEarlyButton,
            CollectButton);
        card.Name = "AdPlaceholderCard";
        card.CloseButton.Visible = false;
        Add(cover, card);
    }

    public Label Countdown { get; }

    private static Element Centred(Element element)
    {
        var row = Kit.Row(element);
        row.Layout = StackLayout.Row(Sizes.Gap) with { Main = MainAlign.Center };
        return row;
    }

    public Ring Progress { get; }

    public KitButton CloseEarlyButton { get; }

    public KitButton CollectButton { get; }

    /// <summary>Shows how far the countdown is: <paramref name="remaining"/> of <paramref name="total"/>.</summary>
    public void Show(TimeSpan remaining, TimeSpan total, bool rewardEarned)
    {
        var seconds = Math.Max(0, (int)Math.Ceiling(remaining.TotalSeconds));
        Countdown.Text = rewardEarned
            ? "Reward earned"
            : string.Create(CultureInfo.InvariantCulture, $"Reward in {seconds} s");
        Progress.Progress = total <= TimeSpan.Zero ? 1 : (float)(1 - (remaining / total));
        CloseEarlyButton.Visible = !rewardEarned;
        CollectButton.Visible = rewardEarned;
    }
}
