using System.Text.Json;
using Pyrelane.Foundation.Logging;
using Pyrelane.Services.Analytics.Envelope;

namespace Pyrelane.Services.Analytics.Transport.Cache;

/// <summary>The single-file cache of older versions: one envelope per line, no header.</summary>
public interface ILegacyEventCacheFile
{
    bool Exists { get; }

    IEnumerable<EventDto> GetEvents();

    void Delete();
}

/// <summary>Reads the older cache file, skipping lines that do not parse.</summary>
public sealed class LegacyEventCacheFile(string path, IMVPLogger logger) : ILegacyEventCacheFile
{
    public bool Exists => File.Exists(path);

    public IEnumerable<EventDto> GetEvents()
    {
        if (!Exists)
            yield break;
        foreach (var line in File.ReadLines(path))
        {
            EventDto? envelope;
            try
            {
                envelope = AnalyticsJson.Deserialize(line);
            }
            catch (JsonException e)
            {
                logger.Error(e, "Error encountered when deserializing event from cache, possible data corruption");
                continue;
            }
            if (envelope is not null)
                yield return envelope;
        }
    }

    public void Delete() => File.Delete(path);
}
