namespace Pyrelane.Game.EventCities;

/// <summary>The reward variant's number on the wire and in the savegame.</summary>
public static class EventRewardVariantExtensions
{
    public static int ToInt(this EventRewardVariant value) => (int)value;

    /// <summary>A number past the last variant reads as the last variant; any other number is kept as it is.</summary>
    public static EventRewardVariant FromInt(int number) =>
        number > (int)EventRewardVariant.Variant3 ? EventRewardVariant.Variant3 : (EventRewardVariant)number;
}
