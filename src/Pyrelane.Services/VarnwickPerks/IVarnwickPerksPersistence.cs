namespace Pyrelane.Services.VarnwickPerks;

/// <summary>The offer's saved state; each member reads and writes the savegame's section directly.</summary>
public interface IVarnwickPerksPersistence
{
    /// <summary>The player belongs to the offer's group; set once, never cleared.</summary>
    bool IsUserSelected { get; set; }

    /// <summary>The link page was opened: the offer is over for good.</summary>
    bool IsLinked { get; set; }

    /// <summary>The session count at which the widget was last shown.</summary>
    int LastPopupShownSession { get; set; }
}
