namespace Pyrelane.Services.LiveOps.RemoteContent;

/// <summary>Marks a feature's appearance of a remote event.</summary>
public interface IRemoteEventAppearance;
