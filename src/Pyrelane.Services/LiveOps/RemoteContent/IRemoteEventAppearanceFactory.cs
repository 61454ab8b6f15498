namespace Pyrelane.Services.LiveOps.RemoteContent;

/// <summary>Reads a feature's appearance from an event item; reports bad content as errors, never by throwing.</summary>
public interface IRemoteEventAppearanceFactory<TAppearance>
{
    bool TryCreate(RemoteDataItem dataItem, out TAppearance? appearance, out IReadOnlyList<string> errors);
}
