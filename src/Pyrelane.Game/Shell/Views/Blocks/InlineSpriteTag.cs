namespace Pyrelane.Game.Shell.Views.Blocks;

/// <summary>The icons that can stand inside running text; each name is the icon's name in the sheet.</summary>
public enum InlineSpriteTag
{
    Clock = 1,
    Gem = 2,
    Lock = 3,
    LevelUpArrow = 4,
    Duration = 5,
    EpicCards = 6,
    LegendaryCards = 7,
    RareCards = 8,
    CommonCards = 9,
    NeutralCards = 10,
    Income = 11,
    CritHit = 12,
    Medal = 13,
    EventCash01Tropical = 14,
    InfinityIcon = 15,
    EventCashArctic = 16,
    CashIdleCity = 17,
    CashCapitalCity = 18,
    CashDesertCity = 19,
}
