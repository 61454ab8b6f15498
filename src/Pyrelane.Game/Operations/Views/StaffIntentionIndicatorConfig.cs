/*
 * Holds the timings and room icons that StaffIntentionIndicatorController runs the bubble by; its
 * factory also reads each icon listed here in advance.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Operations.Views;

/// <summary>How often the bubble shows and which icon each room has.</summary>
public sealed class StaffIntentionIndicatorConfig
{
    public double ShowDuration { get; init; } = 1;

    /// <summary>
    /// Counted from when the bubble hides, so by default it reappears 1 + 10 = 11 after it last
    /// appeared.
    /// </summary>
    public double RepeatInterval { get; init; } = 10;

    /// <summary>
    /// Runs on the repeat timer in place of RepeatInterval, when a member joins a line while the
    /// bubble isn't showing.
    /// </summary>
    public double QueueDelay { get; init; } = 3;

    /// <summary>
    /// Setting this replaces the whole map, and GetIconSprite throws for a room left out.
    /// </summary>
    public IReadOnlyDictionary<AreaType, IconName> Icons { get; init; } = new Dictionary<AreaType, IconName>
    {
        [AreaType.Waiting] = IconName.IntentionWaiting,
        [AreaType.Equipment] = IconName.IntentionEquipment,
        [AreaType.Garage] = IconName.IntentionGarage,
        [AreaType.Kitchen] = IconName.IntentionKitchen,
        [AreaType.Bathroom] = IconName.IntentionBathroom,
        [AreaType.MedicalEquipment] = IconName.IntentionMedicalEquipment,
        [AreaType.MedicalGarage] = IconName.IntentionMedicalGarage,
    };

    /// <exception cref="KeyNotFoundException">No icon for that room.</exception>
    public IconName GetIconSprite(AreaType intention) =>
        Icons.TryGetValue(intention, out var icon) ? icon : throw new KeyNotFoundException($"No intention icon for {intention}");
}
