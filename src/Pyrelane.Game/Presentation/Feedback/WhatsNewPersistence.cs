namespace Pyrelane.Game.Presentation.Feedback;

/// <summary>Which release notes the player has seen, and whether this install began with the current release.</summary>
public interface IWhatsNewPersistence
{
    bool IsAppFreshInstalled { get; }

    void MarkAppNotFreshInstalled();

    void MarkEntityAsSeen(WhatsNewUpdateEntity entity);

    bool HasEntityBeenSeen(WhatsNewUpdateEntity entity);
}

/// <summary>Works straight on the savegame's section, which the save schedule writes.</summary>
public sealed class WhatsNewPersistence(WhatsNewSavegame savegame) : IWhatsNewPersistence
{
    public bool IsAppFreshInstalled => savegame.IsAppFreshInstalled;

    public void MarkAppNotFreshInstalled() => savegame.IsAppFreshInstalled = false;

    public void MarkEntityAsSeen(WhatsNewUpdateEntity entity) => savegame.SeenUpdates[entity.Id] = true;

    public bool HasEntityBeenSeen(WhatsNewUpdateEntity entity) => savegame.SeenUpdates.GetValueOrDefault(entity.Id);
}
