namespace Pyrelane.Services.Analytics.Envelope;

/// <summary>What the client metadata reads from the loaded savegame.</summary>
public interface IClientMetadataSavegame
{
    /// <summary>The one-time switch that reports the savegame id in place of the backend player id.</summary>
    bool ShouldUseSavegameIdInsteadOfPlayFabId { get; }
}
