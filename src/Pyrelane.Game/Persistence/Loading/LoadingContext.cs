namespace Pyrelane.Game.Persistence.Loading;

/// <summary>Which file a fetcher reads.</summary>
public enum LoadingContext
{
    Local = 0,
    Backup = 1,
}
