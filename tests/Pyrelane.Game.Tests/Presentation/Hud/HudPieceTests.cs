using System.Numerics;
using Pyrelane.Engine;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Presentation.Effects;
using Pyrelane.Game.Presentation.Hud;

namespace Pyrelane.Game.Tests.Presentation.Hud;

/// <summary>The HUD's pieces without a game: reward icon counts, the cap, the cash figure and the income pop-up.</summary>
public sealed class HudPieceTests : IDisposable
{
    private readonly RecordingLogger _log = new();
    private readonly Disposer _owner;
    private readonly TweenRunner _tweens;
    private double _time;

    public HudPieceTests()
    {
        _owner = new Disposer(_log, DisposerType.Level);
        _tweens = new TweenRunner(_log);
    }

    public void Dispose() => _owner.Dispose();

    private void Run(float seconds)
    {
        for (var step = 0f; step < seconds; step += 0.05f)
        {
            _time += 0.05;
            _tweens.Update(new FrameTime(0.05f, 0.05f, _time, _time, 0));
        }
    }

    [Theory]
    [InlineData(2.9, 2)]
    [InlineData(0.99, 0)]
    [InlineData(-5, 0)]
    [InlineData(double.NaN, 0)]
    [InlineData(3e9, int.MaxValue)]
    [InlineData(double.PositiveInfinity, int.MaxValue)]
    public void A_reward_becomes_one_icon_per_whole_unit_and_amounts_past_the_integer_range_saturate(double amount, int icons) =>
        Assert.Equal(icons, CurrencyParticlesEffectModel.IconCount(amount));

    [Fact]
    public void A_burst_above_the_cap_is_cut_to_it_with_one_debug_line_and_a_negative_one_plays_nothing()
    {
        var bus = new FloatersParticlesTriggerBus(_owner);
        var model = new FloatersParticlesEffectModel(bus, _log, _owner);
        var played = new List<int>();
        using var _ = model.OnPlayParticles.Subscribe(dto => played.Add(dto.Amount));
        var config = new FloatersParticlesAnimationConfig { MaxParticlesAmount = 12 };

        foreach (var amount in new[] { int.MaxValue, 5, -3 })
            bus.PublishPlayParticle(new FloatersParticlesDto(config, Art.Icons.IconName.Gem, Vector3.Zero, Vector2.Zero, amount));

        Assert.Equal([12, 5, 0], played);
        Assert.Equal(["Tried to spawn more than 12 -> Cap to 12"], _log.Lines.Where(l => l.Level == LogLevel.Debug).Select(l => l.Message));
        Assert.DoesNotContain(_log.Lines, l => l.Level >= LogLevel.Information);
    }

    [Fact]
    public void The_cash_figure_counts_up_to_a_payment_drops_at_once_after_a_purchase_and_a_new_payment_counts_from_where_it_stood()
    {
        var shown = new List<double>();
        using var figure = new CountingNumber(_tweens, shown.Add);
        figure.Set(100);
        Assert.Equal(100, figure.Shown);

        figure.Set(1100);
        Run(CountingNumber.CountSeconds / 2);
        Assert.InRange(figure.Shown, 100.5, 1099.5);
        var midway = figure.Shown;

        figure.Set(2000);
        Run(0.05f);
        Assert.InRange(figure.Shown, midway, 2000);
        Run(CountingNumber.CountSeconds);
        Assert.Equal(2000, figure.Shown);
        Assert.True(shown.SequenceEqual(shown.Order()), "a payment never counts down");

        figure.Set(50);
        Assert.Equal(50, figure.Shown);
        Run(1);
        Assert.Equal(50, figure.Shown);
    }

    [Fact]
    public void The_income_pop_up_restarted_mid_slide_still_comes_to_rest_at_its_own_place_and_a_stopped_one_stays_put()
    {
        var popUp = new ResourcesHudDetailView();
        var home = popUp.Position;
        var first = popUp.ShowIncomeDetails(_tweens);
        Run(0.25f);
        Assert.True(popUp.Visible);
        Assert.True(popUp.Position.Y < home.Y);

        first.Dispose();
        using var second = popUp.ShowIncomeDetails(_tweens);
        Run(1);
        Assert.Equal(home, popUp.Position);
        Assert.Equal(1, popUp.Alpha, 3);
        Run(4);
        Assert.False(popUp.Visible);
    }
}
