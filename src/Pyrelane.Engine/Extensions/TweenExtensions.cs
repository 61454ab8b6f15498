using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Tweens;

namespace Pyrelane.Engine.Extensions;

/// <summary>Tweens that bring an entry of a scroll view into sight.</summary>
public static class TweenExtensions
{
    /// <summary>
    /// Stops the list's own movement and tweens it down until <paramref name="childTarget"/>'s top edge sits
    /// <paramref name="offset"/> units below the window's top, or to the end of the content if that comes first. A
    /// content shorter than its window aims above the start, which the list holds at its start.
    /// </summary>
    public static Tweener<float> DOScrollToChildVertical(
        this ScrollView scrollRect, TweenRunner tweens, Element childTarget, float duration, float offset)
    {
        var (list, child) = Check(scrollRect, tweens, childTarget, ScrollAxis.Vertical);
        list.StopMovement();
        var top = list.PlaceInContent(child).Y;
        var goal = MathF.Min(top + offset, list.ContentLength - list.ViewportLength);
        return Scroll(list, tweens, goal, duration);
    }

    /// <summary>
    /// Stops the list's own movement and tweens it across until <paramref name="childTarget"/>'s left edge sits at the
    /// window's left edge, shifted right by <paramref name="offset"/> units, or to the end of the content if that
    /// comes first.
    /// </summary>
    public static Tweener<float> DOScrollToChildHorizontal(
        this ScrollView scrollRect, TweenRunner tweens, Element childTarget, float duration, float offset)
    {
        var (list, child) = Check(scrollRect, tweens, childTarget, ScrollAxis.Horizontal);
        list.StopMovement();
        var left = list.PlaceInContent(child).X;
        var goal = MathF.Min(left - offset, list.ContentLength - list.ViewportLength);
        return Scroll(list, tweens, goal, duration);
    }

    private static Tweener<float> Scroll(ScrollView list, TweenRunner tweens, float goal, float duration) =>
        tweens.To(() => list.Offset, value => list.Offset = value, goal, duration);

    private static (ScrollView List, Element Child) Check(ScrollView? list, TweenRunner? tweens, Element? child, ScrollAxis axis)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(tweens);
        ArgumentNullException.ThrowIfNull(child);
        if (list.Axis != axis)
            throw new ArgumentException($"'{list}' scrolls {list.Axis.ToString().ToLowerInvariant()}ly, not {axis.ToString().ToLowerInvariant()}ly");
        // Fresh entries have not been placed yet; where they will be is what counts.
        list.Root?.Layout();
        return (list, child);
    }
}
