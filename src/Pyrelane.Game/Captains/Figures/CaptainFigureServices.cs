using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.FireStation.Views;

namespace Pyrelane.Game.Captains.Figures;

/// <summary>What the captains' figures read, from the level scope.</summary>
public sealed record CaptainFigureServices(
    ICaptainModelPool Captains, IFireStationViewPool Stations, CaptainFigurePool Pool, IRandomProvider Random,
    System.Reactive.Concurrency.IScheduler Scheduler, IMVPLogger Logger);
