using Pyrelane.Game.Persistence.Documents;

namespace Pyrelane.Game.Persistence.Scene;

/// <summary>A service of an outer scope that needs each savegame as soon as a savegame scope is made.</summary>
public interface ISavegameDependentService
{
    void SetSavegame(Savegame savegame);
}
