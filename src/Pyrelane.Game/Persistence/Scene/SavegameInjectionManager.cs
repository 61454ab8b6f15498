using Pyrelane.Game.Persistence.Documents;

namespace Pyrelane.Game.Persistence.Scene;

/// <summary>A service of an outer scope that needs each savegame as soon as a savegame scope is made.</summary>
public interface ISavegameDependentService
{
    void SetSavegame(Savegame savegame);
}

/// <summary>Hands the scope's savegame to every savegame-dependent service visible from the scope, when made.</summary>
public sealed class SavegameInjectionManager
{
    public SavegameInjectionManager(IReadOnlyList<ISavegameDependentService> services, Savegame savegame)
    {
        foreach (var service in services)
            service.SetSavegame(savegame);
    }
}
