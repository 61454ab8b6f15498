namespace Pyrelane.Game.Items;

/// <summary>Everything the game can grant, own or sell.</summary>
public enum GameItemType
{
    NoAds = 1,
    IdleTimeExtension = 2,
    PermanentIncomeBoost = 3,
    Gems = 4,
    CaptainCards = 5,
    Chests = 6,
    Boost = 7,
    InstantCash = 8,
    CaptainChoiceCards = 9,
    EntireEventBoost = 10,
    SeasonPoint = 11,
    SeasonPassTicket = 12,
    Cash = 13,
}
