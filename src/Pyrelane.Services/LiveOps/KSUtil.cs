/*
 * Gets the backend's time by calling IVorrelService.Time and parsing the Date header, and reports
 * a failed call, a missing header or an unreadable one as a ServerTimeDto with DateTime.MinValue.
 */
using System.Globalization;
using Pyrelane.Services.LiveOps.BackendApis;
using Pyrelane.Services.LiveOps.EnvironmentSetup;
using Pyrelane.Services.LiveOps.ServerClock;
using Pyrelane.Services.LiveOps.Transport;

namespace Pyrelane.Services.LiveOps;

/// <summary>Reads the backend's clock from the "Date" header of a bodiless request.</summary>
public interface IKSUtil
{
    Task<ServerTimeDto> GetServerTime();
}

public sealed class KSUtil(IKSEnv env, IVorrelService vorrel) : AbstractKSFeature(env), IKSUtil
{
    public async Task<ServerTimeDto> GetServerTime()
    {
        // Runs before the request, so an exception raised here reaches the awaiting caller and not
        // a ServerTimeDto.
        AssertConnection();
        var result = await vorrel.Time();
        var web = result.WebResponse;
        if (!result.IsSuccess)
            return new ServerTimeDto(false, result.Error, DateTime.MinValue, web.Response, web.HttpCode);
        if (!web.ResponseHeaders.TryGetValue("Date", out var header))
            return new ServerTimeDto(false, ErrorDto.FromResponse(web, "No header [Date] found", ""), DateTime.MinValue, web.Response, web.HttpCode);
        // The first style reads a header without a zone as UTC; the second keeps the result in
        // UTC, where parsing would otherwise convert to local time.
        if (!DateTime.TryParse(header, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var time))
            return new ServerTimeDto(false, ErrorDto.FromResponse(web, $"Cannot parse date header [{header}]", ""), DateTime.MinValue, web.Response, web.HttpCode);
        return new ServerTimeDto(true, null, time, web.Response, web.HttpCode);
    }
}
