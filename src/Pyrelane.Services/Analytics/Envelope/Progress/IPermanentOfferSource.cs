namespace Pyrelane.Services.Analytics.Envelope.Progress;

/// <summary>The permanent offers of the game-item table, in table order, and whether the savegame holds each.</summary>
public interface IPermanentOfferSource
{
    IEnumerable<PermanentOfferItem> Items { get; }

    bool IsOwned(int itemId);
}
