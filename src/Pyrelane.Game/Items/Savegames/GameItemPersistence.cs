using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Items.Savegames;

/// <summary>The held amount of one saved game item.</summary>
public interface IGameItemPersistence<out TGameItemType>
{
    int Id { get; }

    TGameItemType GameItemType { get; }

    int SubType { get; }

    IReactiveProperty<double> Amount { get; }
}

/// <summary>
/// Mirrors one item's record. An item gets its record only when its amount first changes, since a record is read as
/// a sign that the item has been held.
/// </summary>
public sealed class GameItemPersistence : IGameItemPersistence<GameItemType>
{
    public GameItemPersistence(int id, GameItemCollectionSavegame savegame, IGameItemData<GameItemType> data, IDisposer disposer)
    {
        Id = id;
        GameItemType = data.GetItemType(id);
        SubType = data.GetItemSubType(id);
        savegame.GameItemSavegames.TryGetValue(id, out var record);
        var amount = new ReactiveProperty<double>(record?.Amount ?? 0).AddTo(disposer);
        amount.SkipLatestValueOnSubscribe().Subscribe(v =>
        {
            if (record is null)
                savegame.GameItemSavegames[id] = record = new GameItemSavegame();
            record.Amount = v;
        }).AddTo(disposer);
        Amount = amount;
    }

    public int Id { get; }

    public GameItemType GameItemType { get; }

    public int SubType { get; }

    public IReactiveProperty<double> Amount { get; }
}
