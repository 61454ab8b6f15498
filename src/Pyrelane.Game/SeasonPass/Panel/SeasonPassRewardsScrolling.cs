using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Time;

namespace Pyrelane.Game.SeasonPass.Panel;

/// <summary>
/// The arrows of a horizontal reward list, for the announcement and the offer alike: a held arrow moves the list by a
/// twentieth of its scrollable width per sixtieth of a second of unscaled time, whatever the frame rate, and an
/// arrow fades out within a hundredth of its end. The arrows stand beside the list and keep their places while faded, so
/// none covers a tile and the tiles never move as an arrow comes or goes.
/// </summary>
public static class SeasonPassRewardsScrolling
{
    /// <summary>The change of the list's normalized position per sixtieth of a second while an arrow is held.</summary>
    public const float K_normalizedRewardsScrollPercentagePerFrameSpeed = 0.05f;

    /// <summary>How near either end of the list the arrow of that side hides.</summary>
    public const float K_normalizedScrollArrowsVisibilityToggleOffset = 0.01f;

    /// <summary>The list's horizontal position from 0 (start) to 1 (end); 0 for a list that fits.</summary>
    public static float NormalizedPosition(ScrollView list)
    {
        ArgumentNullException.ThrowIfNull(list);
        return list.MaxOffset > 0 ? list.Offset / list.MaxOffset : 0;
    }

    /// <summary>Moves the list by <paramref name="seconds"/> of holding an arrow, towards its end when <paramref name="forward"/>.</summary>
    public static void ScrollRewards(ScrollView list, bool forward, float seconds)
    {
        ArgumentNullException.ThrowIfNull(list);
        var step = K_normalizedRewardsScrollPercentagePerFrameSpeed * seconds * 60 * (forward ? 1 : -1);
        list.StopMovement();
        list.Offset = (NormalizedPosition(list) + step) * list.MaxOffset;
    }

    /// <summary>Binds the two arrows to the list until <paramref name="owner"/> ends; an arrow shows, and
    /// answers, as the position allows, every frame.</summary>
    public static void Bind(ScrollView list, ReactiveButton forward, ReactiveButton backward, IUnscaledTimeProvider time, IDisposer owner)
    {
        ArgumentNullException.ThrowIfNull(forward);
        ArgumentNullException.ThrowIfNull(backward);
        ArgumentNullException.ThrowIfNull(time);
        forward.WhileButtonPressed.Subscribe(_ => ScrollRewards(list, true, time.DeltaTime)).AddTo(owner);
        backward.WhileButtonPressed.Subscribe(_ => ScrollRewards(list, false, time.DeltaTime)).AddTo(owner);
        UpdateRewardsArrowsButtonsVisibility(list, forward, backward);
        time.OnUpdate.Subscribe(_ => UpdateRewardsArrowsButtonsVisibility(list, forward, backward)).AddTo(owner);
    }

    private static void UpdateRewardsArrowsButtonsVisibility(ScrollView list, ReactiveButton forward, ReactiveButton backward)
    {
        var position = NormalizedPosition(list);
        Show(forward, list.MaxOffset > 0 && position < 1 - K_normalizedScrollArrowsVisibilityToggleOffset);
        Show(backward, list.MaxOffset > 0 && position > K_normalizedScrollArrowsVisibilityToggleOffset);
    }

    private static void Show(ReactiveButton arrow, bool shown)
    {
        // Faded, not hidden: a hidden arrow would give its place to the list, and the tiles would jump.
        arrow.Alpha = shown ? 1 : 0;
        arrow.Interactable = shown;
    }
}
