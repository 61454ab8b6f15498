using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Chests.Draw;
using Pyrelane.Game.Chests.Opening;
using Pyrelane.Game.Chests.Panels;
using Pyrelane.Game.Shell.Scenes;

namespace Pyrelane.Playtest.Gallery.FeaturePages;

/// <summary>The moments of a card's presentation the gallery pictures.</summary>
public enum CardPresentationMoment
{
    /// <summary>A new captain's card as its glow flashes away.</summary>
    Reveal,

    /// <summary>The bar filling through the levels, a level just reached.</summary>
    LevelUp,

    /// <summary>After a tap: the card's final state.</summary>
    Final,

    /// <summary>A gain that takes the captain to the top, tapped to its end.</summary>
    Max,
}

/// <summary>
/// A chest's cards as the card presentation's own controller shows them: captain 1 and captain 2 are given new cards,
/// enough to cross two levels, or to reach the top, and the page stops at the chosen moment of the first card.
/// </summary>
public class CardPresentationScreen(string languageCode = "en", CardPresentationMoment moment = CardPresentationMoment.Reveal)
    : PlayedCaptainScreen(languageCode)
{
    public override Type? PanelView => typeof(ChestCardFeedbackPanelView);

    protected override void Play(GameDriver game, IScope level)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(level);
        var captains = level.Resolve<ICaptainModelPool>();
        var first = captains.GetCaptain(1);
        var top = level.Resolve<Game.Captains.Data.ICaptainData>().GetCardAmountForMaxLevel(first.Rarity);
        var cards = moment == CardPresentationMoment.Max ? (int)(top - first.CardsAmountTotal.Value) : 12;
        first.GameItem.AddAmount(cards);
        captains.GetCaptain(2).GameItem.AddAmount(5);
        var snapshots = level.Resolve<ICardsReceivedSnapshotFactory>();
        level.Resolve<IChestCardFeedbackModel>().ShowCardFeedback(new CardsReceivedEvent(
            [snapshots.Create(new CollectibleGain<int>(1, cards)), snapshots.Create(new CollectibleGain<int>(2, 5))]));
        var panel = game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<ChestCardFeedbackPanelView>();
        switch (moment)
        {
            case CardPresentationMoment.LevelUp:
                game.Advance(TimeSpan.FromSeconds(2.3));
                break;
            case CardPresentationMoment.Final or CardPresentationMoment.Max:
                game.Advance(TimeSpan.FromSeconds(0.5));
                game.Click(panel.TapArea);
                break;
        }
    }
}

/// <summary>The bar filling, a level just reached.</summary>
public sealed class CardPresentationLevelUpScreen() : CardPresentationScreen(moment: CardPresentationMoment.LevelUp);

/// <summary>The card tapped to its end.</summary>
public sealed class CardPresentationFinalScreen() : CardPresentationScreen(moment: CardPresentationMoment.Final);

/// <summary>A gain to the top, tapped to its end.</summary>
public sealed class CardPresentationMaxScreen() : CardPresentationScreen(moment: CardPresentationMoment.Max);

/// <summary>The presentation in German, at its end.</summary>
public sealed class CardPresentationGermanScreen() : CardPresentationScreen("de", CardPresentationMoment.Final);
