namespace Pyrelane.Services.RemoteAccess.WebRequests;

/// <summary>The HTTP method of a queued web request.</summary>
public enum EngineWebRequestType
{
    Get = 0,
    Head = 1,
    Post = 2,
    Put = 3,
    Delete = 4,
}
