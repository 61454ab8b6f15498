using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Cities;

namespace Pyrelane.Game.CatRescue.Persistence;

/// <summary>One city's cat rescue: the cats counted since the day's reset, the cash pot and whether it was paid.</summary>
public interface ICatRescuePersistence
{
    IReactiveProperty<int> CollectedCatAmount { get; }

    IReactiveProperty<double> RewardAmount { get; }

    IReactiveProperty<bool> ReceivedReward { get; }

    /// <summary>No cats, an empty pot, nothing paid.</summary>
    void Reset();
}

/// <summary>Mirrors a city's entries of the section, writing every value into it at once.</summary>
public sealed class CatRescuePersistence : ICatRescuePersistence
{
    public CatRescuePersistence(CityId cityId, CatRescueSavegame section, IDisposer disposer)
    {
        CollectedCatAmount = new ReactiveProperty<int>(section.CollectedCatAmount[cityId]).AddTo(disposer);
        RewardAmount = new ReactiveProperty<double>(section.RewardAmount[cityId]).AddTo(disposer);
        ReceivedReward = new ReactiveProperty<bool>(section.ReceivedReward[cityId]).AddTo(disposer);
        CollectedCatAmount.Subscribe(v => section.CollectedCatAmount[cityId] = v).AddTo(disposer);
        RewardAmount.Subscribe(v => section.RewardAmount[cityId] = v).AddTo(disposer);
        ReceivedReward.Subscribe(v => section.ReceivedReward[cityId] = v).AddTo(disposer);
    }

    public IReactiveProperty<int> CollectedCatAmount { get; }

    public IReactiveProperty<double> RewardAmount { get; }

    public IReactiveProperty<bool> ReceivedReward { get; }

    public void Reset()
    {
        CollectedCatAmount.Value = 0;
        RewardAmount.Value = 0;
        ReceivedReward.Value = false;
    }
}
