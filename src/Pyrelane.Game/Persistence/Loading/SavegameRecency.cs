using Pyrelane.Game.Persistence.Documents;

namespace Pyrelane.Game.Persistence.Loading;

/// <summary>
/// Which of two whole savegames holds the later state. The same savegame is judged by its game clock (day, then time
/// of day), which only runs forward while it is played, so a wall clock set back cannot make an older file win; the
/// header's update stamp breaks a tie. Two different savegames are not weighed here (see
/// <see cref="IsSameSavegame"/>): their stamps come from different clocks.
/// </summary>
public static class SavegameRecency
{
    /// <summary>True when <paramref name="candidate"/> is strictly newer than <paramref name="current"/>.</summary>
    public static bool IsNewer(Savegame candidate, Savegame current)
    {
        if (candidate.Id == current.Id)
        {
            var order = Clock(candidate).CompareTo(Clock(current));
            if (order != 0)
                return order > 0;
        }

        return Stamp(candidate) > Stamp(current);
    }

    /// <summary>
    /// True when both are states of one savegame: the same id, made at the same moment. Only then may their clocks
    /// and stamps be weighed against each other.
    /// </summary>
    public static bool IsSameSavegame(Savegame first, Savegame second) =>
        first.Id == second.Id && first.MetaDataSavegame?.CreatedAtUtc == second.MetaDataSavegame?.CreatedAtUtc;

    /// <summary>
    /// When the savegame was last written, for a log: "saved at" and its update stamp, or "not saved yet" for one that
    /// was never written (a fresh start's stamp is no date).
    /// </summary>
    public static string SavedAtText(Savegame savegame)
    {
        ArgumentNullException.ThrowIfNull(savegame);
        return Stamp(savegame) == DateTime.MinValue
            ? "not saved yet"
            : string.Create(System.Globalization.CultureInfo.InvariantCulture, $"saved at {Stamp(savegame):O}");
    }

    private static (uint Day, long Ticks) Clock(Savegame savegame) =>
        savegame.Data.GameTimeSavegame is { } clock ? (clock.CurrentDay, clock.GameTimeTicks) : (0u, 0L);

    private static DateTime Stamp(Savegame savegame) => savegame.MetaDataSavegame?.UpdatedAtUtc ?? DateTime.MinValue;
}
