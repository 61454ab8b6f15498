using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.EventCities.Progress;

/// <summary>
/// One thing a milestone gives: a reward, the badge it earns or its season points. Season points are lit while they
/// are still to be earned and lit in the gain colour once earned; they fade as they fly off to the season's bubble.
/// </summary>
public sealed class EventMilestoneRewardItemView : Box
{
    /// <summary>How far a fully faded entry's icon and text are see-through.</summary>
    private const float FadedAlpha = 0.5f;

    public EventMilestoneRewardItemView()
    {
        Name = "MilestoneReward";
        Layout = StackLayout.Row(Sizes.SmallGap);
        Fit = Fit.Height;
        CornerRadius = Sizes.CardRadius;
        HitTest = Engine.Interface.Pointer.HitTest.None;
        IconImage = new Icon(Icons.Get(IconName.Gem)) { Name = "Icon", Size = new(Sizes.SmallIcon) };
        DescriptionText = Kit.Text(string.Empty, TextLooks.Muted);
        DescriptionText.Name = "Description";
        Add(IconImage, Kit.Column(DescriptionText).Grow());
        Reset();
    }

    public Icon IconImage { get; }

    public Label DescriptionText { get; }

    /// <summary>Where the season points' flight starts.</summary>
    public Element AnimationSource => IconImage;

    public bool IsHighlighted { get; private set; }

    public void Reset()
    {
        IconImage.Alpha = 1;
        DescriptionText.Alpha = 1;
        IsHighlighted = false;
        Color = BoxLooks.Clear;
    }

    public void SetHighlightState(bool shouldHighlight, bool isCompleted)
    {
        IsHighlighted = shouldHighlight;
        Color = shouldHighlight && isCompleted ? BoxLooks.Reached
            : shouldHighlight ? BoxLooks.Highlight
            : BoxLooks.Clear;
    }

    /// <summary>Fades icon and text by <paramref name="value"/>, from none at 0 to fully faded at 1.</summary>
    public void AnimateFade(float value)
    {
        var alpha = 1 - ((1 - FadedAlpha) * Math.Clamp(value, 0, 1));
        IconImage.Alpha = alpha;
        DescriptionText.Alpha = alpha;
    }
}
