namespace Pyrelane.Game.Captains.ChoiceCards;

/// <summary>How many choice cards of which item go to which captain.</summary>
public readonly record struct CaptainChoiceCardsDto(int CaptainId, int Amount, int ChoiceCardGameItemId);
