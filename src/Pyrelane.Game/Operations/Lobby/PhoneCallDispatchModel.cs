using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Operations.Incidents;

namespace Pyrelane.Game.Operations.Lobby;

/// <summary>Each frame hands the oldest ringing calls of every station to its free phones that have an operator.</summary>
public sealed class PhoneCallDispatchModel(ICityFireStations city) : ITickable
{
    // The calls handed out in one station's turn, taken before any phone answers since answering changes their state.
    private readonly List<IIncidentModel> _ringing = [];

    public void Tick()
    {
        var stations = city.FireStations;
        for (var s = 0; s < stations.Count; s++)
        {
            var station = stations[s];
            var phones = station.PhoneModelPool.Phones;
            var free = 0;
            for (var p = 0; p < phones.Count; p++)
            {
                if (phones[p].CanProcessIncidents)
                    free++;
            }

            if (free == 0)
                continue;
            var incidents = station.IncidentModelPool.GetAllIncidents();
            _ringing.Clear();
            for (var i = 0; i < incidents.Count && _ringing.Count < free; i++)
            {
                if (incidents[i].State.Value == IncidentStateType.CallRinging)
                    _ringing.Add(incidents[i]);
            }

            foreach (var call in _ringing)
            {
                if (FirstFree(phones) is not { } phone)
                    break;
                phone.ProcessIncident(call);
            }

            _ringing.Clear();
        }
    }

    private static IPhoneModel? FirstFree(IReadOnlyList<IPhoneModel> phones)
    {
        for (var p = 0; p < phones.Count; p++)
        {
            if (phones[p].CanProcessIncidents)
                return phones[p];
        }

        return null;
    }
}
