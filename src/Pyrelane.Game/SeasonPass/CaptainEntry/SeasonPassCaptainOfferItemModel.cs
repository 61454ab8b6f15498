using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.SeasonPass.Panel;

namespace Pyrelane.Game.SeasonPass.CaptainEntry;

/// <summary>Whether the captain tab offers the season's captain for the room the area panel is open for.</summary>
public interface ISeasonPassCaptainOfferItemModel
{
    IReadOnlyReactiveProperty<bool> IsSeasonPassCaptainAvailableForCurrentArea { get; }
}

/// <summary>
/// Offers the season's captain in the captain tab while a season runs, the captain is not owned yet and its effect
/// works in the room of this opening of the area panel.
/// </summary>
public sealed class SeasonPassCaptainOfferItemModel : ISeasonPassCaptainOfferItemModel
{
    private readonly ICaptainModel _captain;
    private readonly IAreaInfoPanelModel _area;

    private SeasonPassCaptainOfferItemModel(ICurrentSeasonPassProvider seasons, ICaptainModelPool captains, IAreaInfoPanelModel area, IDisposer disposer)
    {
        _captain = captains.GetCaptain(SeasonPassCaptainOfferBannerController.K_seasonPassCaptainId);
        _area = area;
        IsSeasonPassCaptainAvailableForCurrentArea = seasons.HasSeasonInActiveState
            .CombineLatest(_captain.Owned, GetIsAvailable)
            .ToReadOnlyReactiveProperty(false)
            .AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<bool> IsSeasonPassCaptainAvailableForCurrentArea { get; }

    /// <summary>True exactly when the season runs, the captain is not owned, and its effect names the panel's room.</summary>
    public bool GetIsAvailable(bool isSeasonPassActive, bool isOwned) =>
        isSeasonPassActive && !isOwned && _captain.Effect.EffectArea.Matches(a => a == _area.AreaId.AreaType);

    /// <summary>Made by the captain tab at each opening of the area panel, with the opening's owner.</summary>
    public sealed class Factory(ICurrentSeasonPassProvider seasons, ICaptainModelPool captains, IAreaInfoPanelModel area)
    {
        public ISeasonPassCaptainOfferItemModel Create(IDisposer disposer) => new SeasonPassCaptainOfferItemModel(seasons, captains, area, disposer);
    }
}
