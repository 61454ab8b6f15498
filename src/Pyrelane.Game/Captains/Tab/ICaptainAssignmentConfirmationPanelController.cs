using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Captains.Tab;

/// <summary>Asks whether a captain that works elsewhere should move to the new area.</summary>
public interface ICaptainAssignmentConfirmationPanelController
{
    void DisplayPanel(ICaptainModel captain, AreaId newArea);
}
