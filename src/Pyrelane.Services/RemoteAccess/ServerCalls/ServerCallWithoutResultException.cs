namespace Pyrelane.Services.RemoteAccess.ServerCalls;

/// <summary>A call came back without the result it was expected to have.</summary>
public sealed class ServerCallWithoutResultException<TResultDto>() : Exception(CreateMessage<TResultDto>())
{
    public static string CreateMessage<TResult>() =>
        $"Received null result, although Server Call result of type {typeof(TResult).Name} expected.";
}
