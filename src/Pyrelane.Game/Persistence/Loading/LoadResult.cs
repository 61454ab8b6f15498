namespace Pyrelane.Game.Persistence.Loading;

/// <summary>The outcome of one loading step: a value or the error that stopped it.</summary>
public readonly record struct LoadResult<T>(T? Value, ILoadError? Error)
{
    public bool IsSuccess => Error is null;

    public static LoadResult<T> Success(T value) => new(value, null);

    public static LoadResult<T> Failure(ILoadError error) => new(default, error);

    /// <summary>Runs <paramref name="next"/> on a success; an error passes on unchanged.</summary>
    public LoadResult<TNext> Then<TNext>(Func<T, LoadResult<TNext>> next) =>
        Error is null ? next(Value!) : LoadResult<TNext>.Failure(Error);
}
