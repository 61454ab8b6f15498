namespace Pyrelane.Services.Privacy;

/// <summary>Small stream helpers of the privacy package.</summary>
internal static class PrivacyStreamExtensions
{
    /// <summary>Leaves out the value a reactive property hands out at subscription.</summary>
    public static IObservable<T> Skip1<T>(this IObservable<T> source) => System.Reactive.Linq.Observable.Skip(source, 1);

    public static void AddTo(this IDisposable subscription, List<IDisposable> subscriptions) => subscriptions.Add(subscription);
}
