using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Scene;
using Pyrelane.Services.Analytics.Envelope;

namespace Pyrelane.Game.Analytics;

/// <summary>
/// Hands each loaded savegame to the analytics client metadata, which reports no player id before the first one: until
/// then the envelopes lack an essential value and the queue holds every event.
/// </summary>
public sealed class ClientMetadataSavegameHandover(ClientMetadata metadata) : ISavegameDependentService
{
    public void SetSavegame(Savegame savegame) => metadata.SetSavegame(new LoadedSavegame(savegame));

    /// <summary>Reads the flag from the live savegame, so a later change of it is reported too.</summary>
    private sealed class LoadedSavegame(Savegame savegame) : IClientMetadataSavegame
    {
        public bool ShouldUseSavegameIdInsteadOfPlayFabId =>
            savegame.Data.OccursOnceSavegame?.ShouldUseSavegameIdInsteadOfPlayFabId ?? false;
    }
}
