using System.Globalization;

namespace Pyrelane.Services.VarnwickPerks;

/// <summary>
/// The partner offer's remote settings. A member the entry leaves out reads false or null; only a missing entry gets
/// <see cref="CreateDefault"/>.
/// </summary>
public sealed record VarnwickPerksConfigDto
{
    public bool Enabled { get; init; }

    /// <summary>The offer's last moment, a date and time in the invariant culture; compared as it stands with UTC times.</summary>
    public string? EndDate { get; init; }

    public string? UrlAndroid { get; init; }

    public string? UrlIos { get; init; }

    public IReadOnlyList<string>? Regions { get; init; }

    /// <summary>Which id goes first into the link: the attribution id for "AppsFlyer", else the advertising id.</summary>
    public string? UserIdType { get; init; }

    /// <summary>The settings an absent entry stands for: on, open-ended, the shipped templates and countries.</summary>
    public static VarnwickPerksConfigDto CreateDefault() => new()
    {
        Enabled = true,
        EndDate = DateTime.MaxValue.ToString(CultureInfo.InvariantCulture),
        UrlAndroid = DefaultUrlAndroid,
        UrlIos = DefaultUrlIos,
        Regions = ["US", "DE", "UK", "CA", "AU", "NL", "FR", "PL", "IT", "KR", "JP", "BE", "AT", "SE", "CH"],
        UserIdType = VarnwickPerksModel.VARNWICK_PERKS_ATTRIBUTION_USERID_TYPE,
    };

    public const string DefaultUrlAndroid =
        "https://perks.varnwick.invalid/link-account?utm_source=pyrelane&utm_medium=game&utm_campaign=link_android"
        + "&click_id={0}&sub1=4101&sub2={1}&gaid={2}&asid={3}&account_id={0}&afid={4}";

    public const string DefaultUrlIos =
        "https://perks.varnwick.invalid/link-account?utm_source=pyrelane&utm_medium=game&utm_campaign=link_ios"
        + "&click_id={0}&sub1=4102&sub2={1}&idfa={2}&idfv={3}&account_id={0}&afid={4}";

    /// <summary>
    /// The end date, read in the invariant culture in which it is written, so a device set to a day-first culture
    /// reads the same moment; false with the smallest date when it is empty or does not read.
    /// </summary>
    public bool TryGetEndDate(out DateTime endDate)
    {
        if (!string.IsNullOrEmpty(EndDate)
            && DateTime.TryParse(EndDate, CultureInfo.InvariantCulture, DateTimeStyles.None, out endDate))
            return true;
        endDate = DateTime.MinValue;
        return false;
    }
}
