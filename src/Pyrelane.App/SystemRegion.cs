using System.Globalization;
using Pyrelane.Services.Analytics.Envelope.Device;

namespace Pyrelane.App;

/// <summary>The system's region for the country code while the lookup has not answered.</summary>
public sealed class SystemRegion : IDeviceRegion
{
    /// <summary>The system's region; a host with no locale falls back to the United States, one of the partner regions.</summary>
    public string? TwoLetterRegionCode
    {
        get
        {
            var name = CultureInfo.CurrentCulture.Name;
            try
            {
                return name.Length == 0 ? "US" : new RegionInfo(name).TwoLetterISORegionName;
            }
            catch (ArgumentException)
            {
                return "US";
            }
        }
    }
}
