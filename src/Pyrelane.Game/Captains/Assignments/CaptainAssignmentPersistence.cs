using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Captains.Assignments;

/// <summary>One stored assignment with its captain and the record it reads.</summary>
public interface ICaptainAssignmentPersistence : ICaptainAssignment
{
    int CaptainId { get; }

    CaptainAssignmentSavegame Savegame { get; }
}

/// <summary>Reads one record; an assignment is replaced, never edited, so the record never changes.</summary>
public sealed class CaptainAssignmentPersistence(CaptainAssignmentSavegame savegame) : ICaptainAssignmentPersistence
{
    public int CaptainId => Savegame.CaptainId;

    public CityId CityId => Savegame.CityId;

    public AreaId AreaId => Savegame.AreaId;

    public CaptainAssignmentSavegame Savegame { get; } = savegame;
}
