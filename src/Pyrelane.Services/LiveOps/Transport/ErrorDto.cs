namespace Pyrelane.Services.LiveOps.Transport;

/// <summary>Why a call failed, with the failed answer's body.</summary>
public sealed record ErrorDto(int HttpCode, string Message, string Response)
{
    public static ErrorDto FromResponse(KSWebResponse webResponse, string message, string response) =>
        new(webResponse.HttpCode, message, response);
}
