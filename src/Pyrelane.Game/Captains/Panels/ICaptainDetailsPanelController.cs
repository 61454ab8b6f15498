using Pyrelane.Game.Captains.Models;

namespace Pyrelane.Game.Captains.Panels;

/// <summary>Opens one captain's details over the open panels.</summary>
public interface ICaptainDetailsPanelController
{
    void DisplayPanel(ICaptainModel captain);
}
