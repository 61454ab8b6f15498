namespace Pyrelane.Game.GameData.Tables.RoomItems;

/// <summary>A table of item rows, one per item and level.</summary>
public abstract class ItemTableEntity<TParam> : TableEntity<TParam>
    where TParam : class, IItemRow
{
    public sealed override string? LevelField => nameof(IItemRow.ItemLevel);
}
