using Pyrelane.Art.Icons;
using Pyrelane.Art.Palette;
using SkiaSharp;

namespace Pyrelane.Game.Economy.Boosts.Overview;

/// <summary>How a boost of a factor is pictured: its icon and its colour, shared by the overview and the HUD.</summary>
public interface IBoostsConfig
{
    /// <summary>The icon of the boosts of exactly this factor.</summary>
    /// <exception cref="InvalidOperationException">No entry has exactly this factor.</exception>
    IconName GetBoostSprite(double factor);

    /// <summary>The colour of the largest factor at most <paramref name="factor"/>, so a total between two entries takes the lower one's.</summary>
    /// <exception cref="InvalidOperationException">No entry's factor is that small.</exception>
    SKColor GetBoostColor(double factor);
}

/// <inheritdoc />
public sealed class BoostsConfig : IBoostsConfig
{
    private readonly IReadOnlyList<BoostSettings> _ordered;

    /// <summary>Entries of one factor keep their order, so the first one listed gives the icon.</summary>
    public BoostsConfig(IReadOnlyList<BoostSettings> settings) => _ordered = [.. settings.OrderBy(static s => s.Factor)];

    /// <summary>No boost (1) in ink, the double boosts in green, the triple one in purple.</summary>
    public static BoostsConfig Shipped { get; } = new([
        new BoostSettings(Factor: 1, Sprite: IconName.Income, Color: Colors.Ink),
        new BoostSettings(Factor: 2, Sprite: IconName.BoostDouble, Color: Swatch.Green.Face),
        new BoostSettings(Factor: 3, Sprite: IconName.BoostTriple, Color: Swatch.Purple.Face),
    ]);

    public IconName GetBoostSprite(double factor) =>
        (_ordered.FirstOrDefault(s => s.Factor == factor)
         ?? throw new InvalidOperationException($"No boost icon is set for the factor {factor}")).Sprite;

    public SKColor GetBoostColor(double factor) =>
        (_ordered.LastOrDefault(s => s.Factor <= factor)
         ?? throw new InvalidOperationException($"No boost colour is set for a factor of {factor} or less")).Color;
}
