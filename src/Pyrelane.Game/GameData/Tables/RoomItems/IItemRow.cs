namespace Pyrelane.Game.GameData.Tables.RoomItems;

/// <summary>The fields every station item row shares, whatever its area.</summary>
public interface IItemRow
{
    int ItemID { get; }

    int ItemType { get; }

    int FireStationId { get; }

    int ItemLevel { get; }

    int AreaLevel { get; }

    int PurchaseCurrency { get; }

    double Cost { get; }

    double PassiveCash { get; }
}
