/*
 * Maps a service answer to the result records for metadata, upload and download calls. Each
 * mapping copies success, error, raw body and HTTP code, then has Metadata read the slot headers,
 * whether or not the request succeeded.
 */
using System.Globalization;
using Pyrelane.Services.LiveOps.Transport;

namespace Pyrelane.Services.LiveOps.CloudSaves;

/// <summary>Turns the savegames service's answers into the cloud-save result records.</summary>
public static class CloudSaveDtoFactory
{
    /// <summary>
    /// One shared instance serves as the default of all the result records.
    /// </summary>
    public static readonly CloudSaveMetadataDto NoMetadata = new(false, 0, DateTime.MinValue, "", "");

    /// <summary>
    /// A slot counts as existing only when both the version and the metadata header are present.
    /// </summary>
    public static CloudSaveMetadataDto Metadata(IReadOnlyDictionary<string, string> headers)
    {
        var hasVersion = headers.TryGetValue(HeaderConstants.KeySavegameVersion, out var versionText);
        var hasMetadata = headers.TryGetValue(HeaderConstants.KeySavegameMetadata, out var metadata);
        // A missing or unreadable version becomes 0, so test Exists rather than the number to
        // learn whether a savegame is there.
        var version = int.TryParse(versionText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
        // A time with an offset is converted to UTC, so 12:00+02:00 becomes 10:00. A missing or
        // unreadable one becomes DateTime.MinValue.
        var modified = headers.TryGetValue(HeaderConstants.KeySavegameLastModifiedAt, out var modifiedText)
            && DateTime.TryParse(modifiedText, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var at)
                ? at
                : DateTime.MinValue;
        return new CloudSaveMetadataDto(
            hasVersion && hasMetadata, version, modified,
            headers.GetValueOrDefault(HeaderConstants.KeySavegameChecksum) ?? "", metadata ?? "");
    }

    public static CloudSaveInfoDto Info<T>(ServiceDto<T> result) => new()
    {
        IsSuccess = result.IsSuccess,
        RequestError = result.Error,
        Response = result.WebResponse.Response,
        ResponseCode = result.WebResponse.HttpCode,
        Metadata = Metadata(result.WebResponse.ResponseHeaders),
    };

    public static CloudSaveUploadDto Upload<T>(ServiceDto<T> result) => new()
    {
        IsSuccess = result.IsSuccess,
        RequestError = result.Error,
        Response = result.WebResponse.Response,
        ResponseCode = result.WebResponse.HttpCode,
        IsConflict = result.WebResponse.HttpCode == 409,
        Metadata = Metadata(result.WebResponse.ResponseHeaders),
    };

    /// <summary>
    /// The body is copied for failed answers too, so SavegameData may hold an error text; check
    /// IsSuccess before using it.
    /// </summary>
    public static CloudSaveDownloadDto Download<T>(ServiceDto<T> result) => new()
    {
        IsSuccess = result.IsSuccess,
        RequestError = result.Error,
        Response = result.WebResponse.Response,
        ResponseCode = result.WebResponse.HttpCode,
        SavegameData = result.WebResponse.Response ?? "",
        Metadata = Metadata(result.WebResponse.ResponseHeaders),
    };
}
