using System.Reactive.Linq;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Items;

namespace Pyrelane.Game.Operations.Lobby;

/// <summary>The phones of one station, in lobby item order.</summary>
public interface IPhoneModelPool
{
    IReadOnlyList<IPhoneModel> Phones { get; }
}

/// <summary>Makes the phones of a station.</summary>
public sealed partial class PhoneModelPool
{
    /// <summary>Makes one phone per phone item of the station's lobby.</summary>
    public interface IFactory
    {
        IPhoneModelPool Create(IUpgradeableItemPool itemPool);
    }
}

/// <summary>The phones of a station: one per phone item of its lobby, bought or not.</summary>
public sealed partial class PhoneModelPool : IPhoneModelPool
{
    /// <summary>The lobby's item type of a phone.</summary>
    public const int PhoneItemType = 1;

    public PhoneModelPool(IUpgradeableItemPool itemPool, PhoneModel.Factory factory) =>
        Phones = [.. itemPool.GetUpgradeableItems(AreaType.Lobby).Where(static i => i.ItemType == PhoneItemType).Select(factory.Create)];

    public IReadOnlyList<IPhoneModel> Phones { get; }

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(IScope scope) : IFactory
    {
        public IPhoneModelPool Create(IUpgradeableItemPool itemPool) => scope.Instantiate<PhoneModelPool>(itemPool);
    }
}
