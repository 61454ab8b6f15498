using Pyrelane.Game.Economy.Statistics.BottleneckViews;
using Pyrelane.Game.Economy.Statistics.Panels;
using Pyrelane.Game.Shell.Views.Pools;

namespace Pyrelane.Game.Economy.Statistics;

/// <summary>The pools the statistics panel takes its tabs and rows from.</summary>
public sealed record StatisticsViewPools(
    IViewPool<StatisticsPanelTabButtonView> Tabs,
    IViewPool<IncidentsCounterView> Counters,
    IViewPool<IncomeStatisticsView> Incomes,
    IViewPool<AreaStatisticsView> Areas,
    IViewPool<WaitingRoomStatisticsView> WaitingRooms,
    IViewPool<BottleneckGroupView> Groups,
    IViewPool<BottleneckItemView> Rows);
