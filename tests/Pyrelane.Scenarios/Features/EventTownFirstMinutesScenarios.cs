/*
 * Plays three minutes of a freshly joined event town with no input and watches its cash through a
 * subscription, so each change is judged as it happens and a dip that later income covers is still
 * caught.
 */
using Pyrelane.Driver;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.Offline;
using Pyrelane.Game.Progress;
using static Pyrelane.Driver.EventCityPlay;

namespace Pyrelane.Scenarios.Features;

/// <summary>A returning player's first minutes in a freshly joined event town, touching nothing after the way in.</summary>
public sealed class EventTownFirstMinutesScenarios
{
    [Fact]
    public void A_joined_town_answers_its_calls_and_earns_from_its_first_minutes_and_its_cash_never_falls()
    {
        using var game = new GameDriver(seed: 31, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero));
        OpenTheFeature(game);
        EnterTheEvent(game);
        Assert.Equal(CityId.EventCity, Level(game).Resolve<IActiveCityIdProvider>().ActiveCityId);

        // The subscriber compares each value with the one before it, not with the start: 100, 90,
        // 120 records one fall (100 -> 90) and one payment. A repeated value counts as neither, so
        // being told the current cash again does not pass for a payment.
        var cash = Level(game).Resolve<ICashPersistence>().Cash;
        var start = cash.Value;
        var paid = 0;
        var last = start;
        var fell = new List<string>();
        using var watch = cash.Subscribe(value =>
        {
            if (value < last)
                fell.Add($"{last:0.##} -> {value:0.##}");
            else if (value > last)
                paid++;
            last = value;
        });

        game.Advance(TimeSpan.FromMinutes(3));
        var income = Level(game).Resolve<IHourlyIncomeModel>();
        Assert.True(paid >= 3 && cash.Value > start, $"{paid} payments in three minutes, cash {start:0.##} -> {cash.Value:0.##}");
        Assert.True(income.Profit.Value > 0, $"profit {income.Profit.Value:0.##} an hour (income {income.Income.Value:0.##}, wages {income.Wages.Value:0.##})");
        Assert.Empty(fell);
        game.AssertNoUnexpectedErrors();
    }
}
