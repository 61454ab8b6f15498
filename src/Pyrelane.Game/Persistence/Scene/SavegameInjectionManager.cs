using Pyrelane.Game.Persistence.Documents;

namespace Pyrelane.Game.Persistence.Scene;

/// <summary>Hands the scope's savegame to every savegame-dependent service visible from the scope, when made.</summary>
public sealed class SavegameInjectionManager
{
    public SavegameInjectionManager(IReadOnlyList<ISavegameDependentService> services, Savegame savegame)
    {
        foreach (var service in services)
            service.SetSavegame(savegame);
    }
}
