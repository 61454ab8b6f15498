namespace Pyrelane.Services.LiveOps.GameBackend;

/// <summary>The last game-backend player id, kept across starts.</summary>
public interface IGameBackendIdStorage
{
    void Store(string playerId);

    string Get();
}
