using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Economy.Boosts;

/// <summary>A permanent boost runs for ever once its item is held.</summary>
public interface IPermanentBoostModel : ITimedBoost;

/// <summary>A permanent income boost over its game item.</summary>
public sealed class PermanentBoostModel : IPermanentBoostModel
{
    private readonly IPermanentIncomeBoostGameItemModel _item;

    public PermanentBoostModel(IPermanentIncomeBoostGameItemModel item, IDisposer disposer)
    {
        _item = item ?? throw new ArgumentNullException(nameof(item));
        RemainingActiveSeconds = item.HasAny.Select(has => has ? double.MaxValue : 0).ToReadOnlyReactiveProperty().AddTo(disposer);
    }

    public DateTimeInterval BoostTimeInterval { get; } = new(DateTime.MinValue, DateTime.MaxValue);

    public double Factor => _item.Factor;

    public BoostType Type => BoostType.Multiplicative;

    public BoostKind Kind => BoostKind.Permanent;

    public IReadOnlyReactiveProperty<bool> IsActive => _item.HasAny;

    public IReadOnlyReactiveProperty<double> RemainingActiveSeconds { get; }

    /// <summary>Makes the boost of one permanent income boost item.</summary>
    public interface IFactory
    {
        IPermanentBoostModel Create(IPermanentIncomeBoostGameItemModel item);
    }

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(IDisposer disposer) : IFactory
    {
        public IPermanentBoostModel Create(IPermanentIncomeBoostGameItemModel item) => new PermanentBoostModel(item, disposer);
    }
}
