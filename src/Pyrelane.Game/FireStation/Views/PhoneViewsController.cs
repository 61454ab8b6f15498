using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.FireStation.Views.Rooms;

namespace Pyrelane.Game.FireStation.Views;

/// <summary>Fills each phone's ring while its operator takes a call; a phone the lobby has no spot for is logged.</summary>
public sealed class PhoneViewsController
{
    private PhoneViewsController(IFireStationModel station, LobbyView lobby, IMVPLogger logger, IDisposer disposer)
    {
        foreach (var phone in station.PhoneModelPool.Phones)
        {
            var itemId = phone.LobbyItem.ItemId;
            if (lobby.PhoneViews.FirstOrDefault(view => view.ItemId == itemId) is not { } view)
            {
                logger.Error($"No phone view for lobby item {itemId} on station {station.FireStationId}");
                continue;
            }

            phone.CallProgress.IsRunning.Subscribe(running => view.ProgressIndicator.Visible = running).AddTo(disposer);
            phone.CallProgress.TimerProgress.Subscribe(progress => view.ProgressIndicator.Progress = progress).AddTo(disposer);
        }
    }

    /// <summary>Binds the phones of a station.</summary>
    public sealed class Factory(IMVPLogger logger)
    {
        public void Create(IFireStationModel station, LobbyView lobby, IDisposer disposer) =>
            _ = new PhoneViewsController(station, lobby, logger, disposer);
    }
}
