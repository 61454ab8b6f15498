/*
 * Supplies an advertising id through callbacks: Mode can force a failure or an empty id, and
 * otherwise Read returns the stored id, creating it on first use.
 */
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Services.Ads;

namespace Pyrelane.StandIns.Ads;

/// <summary>A random advertising id made once per install and kept in the preferences.</summary>
public sealed class AdvertisingIdStandIn(IPreferencesStore preferences, IRandomProvider random) : IAdvertisingIdSource
{
    public const string IdKey = "Pyrelane.StandIns.AdvertisingId";

    public AdvertisingIdMode Mode { get; set; }

    public void Read(Action<string?> read, Action<Exception> failed)
    {
        switch (Mode)
        {
            case AdvertisingIdMode.Fails:
                failed(new InvalidOperationException("No advertising ID was found"));
                return;
            case AdvertisingIdMode.Empty:
                read(string.Empty);
                return;
        }
        var id = preferences.GetString(IdKey, string.Empty);
        // Nothing stored yet: 16 random bytes become a hyphenated 36-character id, saved before it
        // is handed over so that later reads and runs get the same one.
        if (id.Length == 0)
        {
            var bytes = new byte[16];
            random.NextBytes(bytes);
            id = new Guid(bytes).ToString("D");
            preferences.SetString(IdKey, id);
            preferences.Save();
        }
        read(id);
    }
}
