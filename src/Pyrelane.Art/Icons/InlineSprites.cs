using Pyrelane.Engine.Text;

namespace Pyrelane.Art.Icons;

/// <summary>
/// The pictures that text can show inline with the sprite tag: every icon by its own name, and the names the
/// inline sprite sheet uses.
/// </summary>
public sealed class InlineSprites : ISpriteSource
{
    public const string SheetName = "InLineSpriteSheet";

    public static InlineSprites Instance { get; } = new();

    private static readonly Dictionary<string, IconName> _sheet = new(StringComparer.Ordinal)
    {
        ["Clock"] = IconName.Clock,
        ["Gem"] = IconName.Gem,
        ["Lock"] = IconName.Lock,
        ["LevelUpArrow"] = IconName.LevelUp,
        ["Duration"] = IconName.Duration,
        ["EpicCards"] = IconName.CardsEpic,
        ["LegendaryCards"] = IconName.CardsLegendary,
        ["RareCards"] = IconName.CardsRare,
        ["CommonCards"] = IconName.CardsCommon,
        ["NeutralCards"] = IconName.CardsNeutral,
        ["Income"] = IconName.Income,
        ["CritHit"] = IconName.CritHit,
        ["Medal"] = IconName.Medal,
        ["EventCash01Tropical"] = IconName.CashTropical,
        ["InfinityIcon"] = IconName.Infinity,
        ["EventCashArctic"] = IconName.CashArctic,
        ["CashIdleCity"] = IconName.CashIdle,
        ["CashCapitalCity"] = IconName.CashCapital,
        ["CashDesertCity"] = IconName.CashDesert,
    };

    /// <summary>The names of the inline sprite sheet.</summary>
    public static IReadOnlyCollection<string> SheetNames => _sheet.Keys;

    public Sprite? Find(string? sheet, string name)
    {
        if (_sheet.TryGetValue(name, out var mapped))
            return Icons.Get(mapped);
        return Enum.TryParse<IconName>(name, ignoreCase: false, out var icon) && Enum.IsDefined(icon) ? Icons.Get(icon) : null;
    }
}
