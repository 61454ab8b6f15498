using Pyrelane.Driver;
using Pyrelane.Playtest.Soak;

namespace Pyrelane.Scenarios;

/// <summary>A few minutes of a monkey's play over the real game, and the soak command's answer to bad arguments.</summary>
public sealed class SoakScenarios
{
    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void A_monkey_playing_a_few_minutes_meets_no_error_and_never_gets_stuck(int seed)
    {
        using var game = new GameDriver(seed: seed, partnerOffer: true);
        var report = new SoakMonkey(game, seed).Run(hours: 0.2);

        Assert.True(report.Steps > 15, $"only {report.Steps} steps");
        Assert.True(report.Errors.Count == 0, string.Join(Environment.NewLine, report.Errors));
        Assert.True(report.Stuck.Count == 0, string.Join(Environment.NewLine, report.Stuck));
    }

    [Fact]
    public void Calls_completed_while_the_game_is_left_alone_are_heard()
    {
        // The heap is measured over a stretch without moves; a staffed station goes on completing calls all through it.
        using var game = new GameDriver(seed: 1);
        var monkey = new SoakMonkey(game, seed: 1);

        monkey.LeaveAlone(SoakMonkey.SilentSeconds + 120);

        Assert.True(monkey.Stuck.Count == 0, string.Join(Environment.NewLine, monkey.Stuck));
        Assert.True(monkey.Errors.Count == 0, string.Join(Environment.NewLine, monkey.Errors));
    }

    [Fact]
    public void A_dialog_over_the_lesson_blocker_takes_taps_at_its_button()
    {
        // The chief's card and the blocker cover every point of the coarse grid; only the card's button goes on.
        using var game = new GameDriver(seed: 7, pastIntroduction: false);
        game.RunUntil(() => game.InCity && game.VisibleTexts().Contains("Got it"), what: "the chief's first words");

        Assert.True(new SoakMonkey(game, seed: 7).TakesATap());
    }

    [Theory]
    [InlineData(new string[0], "needs both")]
    [InlineData(new[] { "--hours", "1" }, "needs both")]
    [InlineData(new[] { "--hours", "-1", "--seed", "2" }, "positive number")]
    [InlineData(new[] { "--hours", "NaN", "--seed", "2" }, "positive number")]
    [InlineData(new[] { "--hours", "1", "--seed", "two" }, "whole number")]
    [InlineData(new[] { "--hours", "1", "--seed" }, "needs a value")]
    [InlineData(new[] { "--hours", "1", "--hours", "2" }, "given twice")]
    [InlineData(new[] { "--minutes", "5" }, "does not know")]
    public void Bad_arguments_get_one_line_and_exit_code_two(string[] args, string says)
    {
        var output = new StringWriter();
        var error = new StringWriter();

        var code = SoakRun.Run(args, output, error);

        Assert.Equal(2, code);
        var line = Assert.Single(error.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(says, line);
        Assert.Empty(output.ToString());
    }
}
