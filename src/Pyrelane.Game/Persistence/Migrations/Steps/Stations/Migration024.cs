/*
 * Filters the incident pools that Migration022 added, removing entries whose IncidentState is 3, 4
 * or 5.
 */
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Stations;

/// <summary>Drops incidents in states that can no longer be restored.</summary>
public sealed class Migration024 : ISafeMigration
{
    public int Number { get; } = 24;

    public IJsonObject Migrate(IJsonObject document)
    {
        foreach (var station in StationsOfAllCities(Data(document)))
        {
            var incidents = Object(station, "IncidentsPoolSavegame").GetArray("Incidents");
            // Walking backwards keeps the remaining indexes valid; going forwards would skip the
            // entry that slides into a removed one's place.
            for (var i = incidents.Count - 1; i >= 0; i--)
            {
                // A null entry stops the migration with its index in the message.
                var incident = incidents.GetObject(i) ?? throw new InvalidJsonTypeException("Null incident at index: " + i);
                if (incident.GetInt("IncidentState") is 3 or 4 or 5)
                    incidents.Remove(i);
            }
        }
        return document;
    }
}
