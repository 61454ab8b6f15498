namespace Pyrelane.Game.Ads.RewardedVideo.WatchStatistics;

/// <summary>One watched video as the savegame holds it.</summary>
public interface IRewardedVideoStatisticPersistence<T>
    where T : struct, Enum
{
    T AdLocation { get; }

    DateTime WatchedAtUtc { get; }

    double Revenue { get; }
}

/// <summary>A stored record; a number that names no placement is kept and read back as that number.</summary>
public sealed class RewardedVideoStatisticPersistence<T>(RewardedVideoStatisticSavegame record) : IRewardedVideoStatisticPersistence<T>
    where T : struct, Enum
{
    public T AdLocation { get; } = (T)Enum.ToObject(typeof(T), record.AdLocation);

    public DateTime WatchedAtUtc => record.WatchedAtUtc;

    public double Revenue => record.Revenue;
}
