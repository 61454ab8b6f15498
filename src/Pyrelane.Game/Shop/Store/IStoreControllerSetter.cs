using Pyrelane.Services.Store;

namespace Pyrelane.Game.Shop.Store;

/// <summary>Fills the controller slot once the store has started.</summary>
public interface IStoreControllerSetter
{
    void SetStoreController(IStoreController controller);
}
