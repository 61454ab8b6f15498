using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.EventCities.Models;

namespace Pyrelane.Game.EventCities.Ending;

/// <summary>
/// Follows the current event's milestones below the elite one. While the event runs, every count change after they
/// are all reached reckons the rewards and reports the event finished, so an elite milestone reached later brings its
/// rewards to a new report.
/// </summary>
public sealed class EventCompletionModel : IEventCompletionModel, IInitializable
{
    private readonly IEventCityFeatureModel _feature;
    private readonly IEventRewardsModel _rewards;
    private readonly IEventRewardData _data;
    private readonly IDisposer _disposer;
    private readonly ICustomLifecycle _eventLifecycle;
    private readonly Subject<string> _onEventIsCompleted = new();

    public EventCompletionModel(IEventCityFeatureModel feature, IEventRewardsModel rewards, IEventRewardData data, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(feature);
        _feature = feature;
        _rewards = rewards;
        _data = data;
        _disposer = disposer;
        _eventLifecycle = CustomLifecycle.Create(disposer);
        _onEventIsCompleted.AddTo(disposer);
        IsCurrentEventCompleted = feature.Current
            .Select(current => current.Match(
                model => BelowElite(model).Select(static m => m.IsCompleted).CombineLatest(static flags => flags.All(static f => f)),
                static () => Observable.Return(false)))
            .Switch()
            .ToReadOnlyReactiveProperty(false)
            .AddTo(disposer);
    }

    public IObservable<string> OnEventIsCompleted => _onEventIsCompleted;

    public IReadOnlyReactiveProperty<bool> IsCurrentEventCompleted { get; }

    public string? AnnouncedEventId { get; private set; }

    /// <summary>
    /// Also reckons once when the event becomes current: the milestones report the count they load with while the
    /// level is being set up, before anyone listens, so a finished event left unclaimed at quitting is announced again.
    /// </summary>
    public void Initialize() =>
        _feature.Current.Subscribe(current =>
        {
            _eventLifecycle.Reset();
            AnnouncedEventId = null;
            if (current.Match<IEventCityModel, IEventCityModel?>(static m => m, static () => null) is not { } model)
                return;
            var belowElite = BelowElite(model);
            model.MilestoneModelPool.OnMilestoneCompletionStatusUpdated
                .StartWith(System.Reactive.Unit.Default)
                .TakeWhile(_ => model.MetaModel.State.Value != EventCityState.Expired)
                .Where(_ => belowElite.Count > 0 && belowElite.All(static m => m.IsCompleted.Value))
                .Subscribe(_ =>
                {
                    _rewards.UpdateRewards();
                    AnnouncedEventId = model.MetaModel.Id;
                    _onEventIsCompleted.OnNext(model.MetaModel.Id);
                })
                .AddTo(_eventLifecycle);
        }).AddTo(_disposer);

    private List<Milestones.IEventMilestoneModel> BelowElite(IEventCityModel model)
    {
        var elite = _data.GetEliteMilestoneId(model.MetaModel.RewardVariant);
        return [.. model.MilestoneModelPool.Milestones.Where(m => m.Id < elite)];
    }
}
