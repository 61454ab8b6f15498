/*
 * Lays out one level's row as a button: title over strength and danger badge on one side, rewards,
 * tick and lock on the other. It holds no game state; FireEmergencyListController fills the texts
 * and icons through the properties and calls IsComplete, IsUnlocked and SetDanger as values
 * change. Completion and unlocking are set separately and touch different elements, so the two
 * calls can come in either order.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using SkiaSharp;

namespace Pyrelane.Game.FireEmergency.Panels;

/// <summary>One level of the day: its title, strength and danger, its rewards, and whether it is won, open or still locked.</summary>
public sealed class FireEmergencyListItemView : KitButton
{
    /// <summary>
    /// The badge carries the background colour and its inner label the text, so SetDanger has to
    /// update both.
    /// </summary>
    private readonly Box _danger;
    private readonly Label _dangerText;

    public FireEmergencyListItemView()
        : base(ButtonLook.Plain)
    {
        Name = "FireEmergencyLevel";
        Height = Sizes.TileHeight;
        Padding = Insets.Symmetric(Sizes.Gap, Sizes.SmallGap);
        Content.Layout = StackLayout.Row(Sizes.Gap) with { Cross = CrossAlign.Center };
        Content.Anchors = Anchors.Stretch;
        TitleText = Kit.Heading(string.Empty);
        TitleText.Name = "Title";
        StrengthText = Kit.Caption(string.Empty);
        StrengthText.Name = "Strength";
        _danger = Kit.Badge(string.Empty, ButtonLook.Secondary);
        _danger.Name = "Danger";
        // Single throws unless the badge has exactly one direct Label child, so a change to the
        // badge's make-up shows up at construction.
        _dangerText = _danger.Children.OfType<Label>().Single();
        ChestReward = Kit.Icon(IconName.Chest, Sizes.SmallIcon);
        MedalReward = Kit.Icon(IconName.Medal, Sizes.SmallIcon);
        SeasonPointsReward = Kit.Icon(IconName.SeasonPoints, Sizes.SmallIcon);
        SeasonPointsLock = Kit.Icon(IconName.Lock, Sizes.SmallIcon);
        SeasonPointsGroup = Kit.Row(SeasonPointsReward, SeasonPointsLock);
        RewardsGroup = Kit.Row(ChestReward, MedalReward, SeasonPointsGroup);
        CollectedIcon = Kit.Icon(IconName.Check, Sizes.SmallIcon);
        LockImage = Kit.Icon(IconName.Lock, Sizes.SmallIcon);
        Content.Add(Kit.Column(TitleText, Kit.Row(StrengthText, _danger)), Kit.Spacer(), RewardsGroup, CollectedIcon, LockImage);
    }

    public Label TitleText { get; }

    public Label StrengthText { get; }

    public Icon ChestReward { get; }

    public Icon MedalReward { get; }

    public Icon SeasonPointsReward { get; }

    public Icon SeasonPointsLock { get; }

    public Element SeasonPointsGroup { get; }

    public Element RewardsGroup { get; }

    public Icon CollectedIcon { get; }

    public Icon LockImage { get; }

    /// <summary>Where a lesson points at this level.</summary>
    public Element TutorialAnchor => this;

    public string DangerText => _dangerText.Text;

    /// <summary>
    /// The tick takes the place of the rewards: a won level shows what was collected as one icon
    /// instead of the separate prizes.
    /// </summary>
    public void IsComplete(bool value)
    {
        Look = value ? ButtonLook.Accent : ButtonLook.Plain;
        RewardsGroup.Visible = !value;
        CollectedIcon.Visible = value;
    }

    /// <summary>
    /// A won level counts as unlocked too and stays interactable, which lets its tap reach the
    /// banner saying it is complete.
    /// </summary>
    public void IsUnlocked(bool value)
    {
        Interactable = value;
        LockImage.Visible = !value;
    }

    public void SetDanger(string name, SKColor background, SKColor text)
    {
        _dangerText.Text = name;
        _danger.Color = background;
        // The copy changes only the colour and keeps the rest of the label's style.
        _dangerText.Style = _dangerText.Style with { Color = text };
    }
}
