using Pyrelane.Services.LiveOps.EnvironmentSetup;
using Pyrelane.Services.LiveOps.Transport;

namespace Pyrelane.Services.LiveOps;

/// <summary>The base of the three service clients: sends through the transport and reads the answer.</summary>
public abstract class AbstractKSService(IKSOptions options, KSService serviceId, KSTransport transport)
{
    protected IKSOptions Options { get; } = options;

    protected string ServiceUrl => Options.Routes[serviceId].Url;

    /// <summary>
    /// The service's address for this game, made once when the client is built; a host that is no absolute web
    /// address fails here, before any request is sent.
    /// </summary>
    protected string BaseUrl { get; } = CheckedBase(options, serviceId);

    private string ApiKey => Options.Routes[serviceId].ApiKey;

    private static string CheckedBase(IKSOptions options, KSService serviceId)
    {
        var url = options.Routes[serviceId].Url;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("https" or "http"))
            throw new UriFormatException($"The {serviceId} service's address is not an absolute web address: '{url}'");
        return $"{url}/games/{KSUrls.Segment(options.GameId)}";
    }

    protected async Task<TDto> DoWebRequest<TDto, TResponse>(
        KSHttpMethod method, string url, object? payload = null, IDictionary<string, string>? additionalHeaders = null,
        bool autoDeserialize = true, string? apiKey = null)
        where TDto : ServiceDto<TResponse>, new()
    {
        var text = payload switch
        {
            null => "",
            string s => s,
            _ => JsonConvertProxy.Serialize(payload),
        };
        var response = await transport.Send(apiKey ?? ApiKey, method, url, text, additionalHeaders);
        var dto = new TDto { WebResponse = response };
        if (!response.IsSuccess)
        {
            dto.Error = CreateErrorDto(response, null);
        }
        else if (typeof(TResponse) == typeof(EmptyResponse))
        {
            if (!string.IsNullOrWhiteSpace(response.Response))
                dto.Error = CreateErrorDto(response, "Response is not empty, but expected EmptyResponse");
        }
        else if (string.IsNullOrWhiteSpace(response.Response))
        {
            dto.Error = CreateErrorDto(response, "Response is empty, but expected type " + typeof(TResponse).Name);
        }
        else if (autoDeserialize)
        {
            try
            {
                dto.Response = JsonConvertProxy.Deserialize<TResponse>(response.Response);
                if (dto.Response is null)
                    dto.Error = CreateErrorDto(response, "Response is empty, but expected type " + typeof(TResponse).Name);
            }
            catch (Exception e) when (e is System.Text.Json.JsonException or NotSupportedException or InvalidOperationException)
            {
                dto.Error = CreateErrorDto(response, e.Message);
            }
        }

        return dto;
    }

    protected static ErrorDto CreateErrorDto(KSWebResponse webResponse, string? message) =>
        new(webResponse.HttpCode, message ?? "Request failed. See logs for request details.", webResponse.Response);
}
