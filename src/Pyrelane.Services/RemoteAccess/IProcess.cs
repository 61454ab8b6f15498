namespace Pyrelane.Services.RemoteAccess;

/// <summary>The producer side of one operation: the code doing the work reports here.</summary>
public interface IProcess<in T>
{
    void OnStart();

    void OnSuccess(T result);

    void OnProgress(float progress);

    void OnError(Exception error);
}
