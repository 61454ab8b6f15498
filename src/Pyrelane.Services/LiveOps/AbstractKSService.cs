using Pyrelane.Services.LiveOps.Transport;

namespace Pyrelane.Services.LiveOps;

/// <summary>The base of the three service clients: sends through the transport and reads the answer.</summary>
public abstract class AbstractKSService(IKSOptions options, KSService serviceId, KSTransport transport)
{
    protected IKSOptions Options { get; } = options;

    protected string ServiceUrl => Options.Routes[serviceId].Url;

    protected string BaseUrl => $"{ServiceUrl}/games/{KSUrls.Segment(Options.GameId)}";

    private string ApiKey => Options.Routes[serviceId].ApiKey;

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
