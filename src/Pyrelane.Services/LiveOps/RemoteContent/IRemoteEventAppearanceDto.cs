namespace Pyrelane.Services.LiveOps.RemoteContent;

/// <summary>Marks the record a feature reads its appearance from.</summary>
public interface IRemoteEventAppearanceDto;
