/*
 * Passes the offer's stored values straight through to the savegame object it was given. It keeps
 * no copy, so a set changes that object at once; writing it to storage happens elsewhere.
 */
using Pyrelane.Game.Ads;
using Pyrelane.Services.VarnwickPerks;

namespace Pyrelane.Game.VarnwickPerks;

/// <inheritdoc />
public sealed class VarnwickPerksPersistence(VarnwickPerksSaveGame savegame) : IVarnwickPerksPersistence
{
    public bool IsUserSelected
    {
        get => savegame.IsUserSelected;
        set => savegame.IsUserSelected = value;
    }

    public bool IsLinked
    {
        get => savegame.IsPennygladeAccountLinked;
        set => savegame.IsPennygladeAccountLinked = value;
    }

    public int LastPopupShownSession
    {
        get => savegame.LastPopupShownSession;
        set => savegame.LastPopupShownSession = value;
    }
}
