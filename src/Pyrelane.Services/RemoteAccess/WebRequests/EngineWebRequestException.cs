namespace Pyrelane.Services.RemoteAccess.WebRequests;

/// <summary>A failed web request; reads the values of its execution, or empty ones when it has none.</summary>
public sealed class EngineWebRequestException(IWebRequestExecution<string>? execution) : Exception
{
    public bool Error => execution?.Error ?? true;

    public string Exception => execution?.Exception ?? "";

    public long ResponseCode => execution?.ResponseCode ?? 0;

    public IReadOnlyDictionary<string, string> ResponseHeaders =>
        execution?.ResponseHeaders ?? new Dictionary<string, string>();

    public string Response => execution?.Response ?? "";

    public override string Message => $"{ResponseCode} {Exception}";
}
