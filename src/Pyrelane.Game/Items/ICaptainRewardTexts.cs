namespace Pyrelane.Game.Items;

/// <summary>The names of captain rewards, given by the captains from their own settings.</summary>
public interface ICaptainRewardTexts
{
    /// <summary>The name of the captain whose cards these are.</summary>
    string GetCaptainName(int captainId);

    /// <summary>The name of the choice cards of a rarity.</summary>
    string GetChoiceCardsName(int rarity);
}
