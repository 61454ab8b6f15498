using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pyrelane.Services.LiveOps;

/// <summary>The HTTP methods of the protocol; the member name is the method sent.</summary>
#pragma warning disable CA1707, IDE1006
public enum KSHttpMethod
{
    HEAD = 0,
    GET = 1,
    POST = 2,
    PUT = 3,
    DELETE = 4,
}
#pragma warning restore CA1707, IDE1006

/// <summary>Header names and values of the protocol.</summary>
public static class HeaderConstants
{
    public const string KeyAuthorization = "Authorization";
    public const string KeyContentType = "Content-Type";
    public const string ValJson = "application/json";
    public const string ValOctetStream = "application/octet-stream";
    public const string KeySavegameVersion = "X-Savegame-Version";
    public const string KeySavegameLastModifiedAt = "X-Savegame-Last-Modified";
    public const string KeySavegameChecksum = "X-Savegame-Checksum";
    public const string KeySavegameMetadata = "X-Savegame-Metadata";
    public const string KeyHash = "X-Hash";
}

/// <summary>Query parameter names of the protocol.</summary>
public static class QueryConstants
{
    public const string NameLastSyncTime = "lastSyncTime";
    public const string NameSavegameKey = "saveGameKey";
    public const string NameClientVersion = "clientVersion";
    public const string NamePlatform = "platform";
}

/// <summary>The answer of one logical call: the last attempt's code, body and headers.</summary>
public sealed record KSWebResponse(bool IsSuccess, int HttpCode, string Response, IReadOnlyDictionary<string, string> ResponseHeaders);

/// <summary>Why a call failed, with the failed answer's body.</summary>
public sealed record ErrorDto(int HttpCode, string Message, string Response)
{
    public static ErrorDto FromResponse(KSWebResponse webResponse, string message, string response) =>
        new(webResponse.HttpCode, message, response);
}

/// <summary>A body that must be empty.</summary>
public sealed record EmptyResponse;

/// <summary>The typed result of one service call.</summary>
public class ServiceDto<TResponse>
{
    public KSWebResponse WebResponse { get; set; } = new(false, 0, "", new Dictionary<string, string>());

    public TResponse? Response { get; set; }

    public ErrorDto? Error { get; set; }

    public bool IsSuccess => WebResponse.IsSuccess && Error is null;
}

public sealed class EmptyDto : ServiceDto<EmptyResponse>;

public sealed class DefaultDto : ServiceDto<string>;

/// <summary>The wire JSON rules: camel-case member names, absent text as null.</summary>
public static class JsonConvertProxy
{
    public static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
    };

    public static string Serialize(object value) => JsonSerializer.Serialize(value, value.GetType(), Options);

    public static T? Deserialize<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);
}

/// <summary>The auth hash sent with savegame writes.</summary>
public static class SecurityHashFactory
{
    /// <summary>PBKDF2 with HMAC-SHA1, 16 iterations, 32 bytes, as 64 lower-case hexadecimal digits.</summary>
    public static string CreateHash(string password, string saltString)
    {
#pragma warning disable CA5379, CA5387 // The backend checks this exact derivation.
        var bytes = Rfc2898DeriveBytes.Pbkdf2(
            Encoding.UTF8.GetBytes(password), Encoding.UTF8.GetBytes(saltString), 16, HashAlgorithmName.SHA1, 32);
#pragma warning restore CA5379, CA5387
        return Convert.ToHexStringLower(bytes);
    }
}

/// <summary>Address building: query values and path segments escaped, times in ISO 8601.</summary>
public static class KSUrls
{
    public static string SafeAppendParam(string target, string queryPrefix, string name, string? value) =>
        string.IsNullOrWhiteSpace(value) ? target : $"{target}{queryPrefix}{name}={Uri.EscapeDataString(value)}";

    public static string SafeAppendLastSyncTime(string target, string queryPrefix, DateTime lastSyncTime) =>
        lastSyncTime == DateTime.MinValue
            ? target
            : $"{target}{queryPrefix}{QueryConstants.NameLastSyncTime}={Uri.EscapeDataString(lastSyncTime.ToString("o", CultureInfo.InvariantCulture))}";

    /// <summary>An id as one path segment: ordinary ids stay as they are, "/", "?" or blanks cannot change the route.</summary>
    public static string Segment(string id) => Uri.EscapeDataString(id);

    public static string ToLowerCaseString(this bool value) => value ? "true" : "false";
}
