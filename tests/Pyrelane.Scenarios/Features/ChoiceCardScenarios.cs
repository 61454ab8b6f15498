/*
 * Plays choice cards through the interface, from the collection's row to the apply panel, and
 * checks amounts and levels in the models behind it. One scenario covers the hint shown while no
 * card is held; the other spends 25 Rare cards on captain 8 in two applies. Setup adds cards
 * straight to the item models, then clicks go through the collection, info, selection, apply and
 * presentation panels in turn. Frames run between clicks so that panels can open or close before
 * the next step.
 */
using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.ChoiceCards;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Captains.Panels;
using Pyrelane.Game.Chests.Panels;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Models;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shell.Views.Feedback;

namespace Pyrelane.Scenarios.Features;

/// <summary>
/// Choice cards in the running game: from the collection's row to a rarity's info, its captains and the apply panel;
/// one apply stops at the captain's next level, the selection stays open while cards remain, and taps that cannot
/// work say why.
/// </summary>
public sealed class ChoiceCardScenarios : IDisposable
{
    private readonly GameDriver _game = new(seed: 23);

    public void Dispose() => _game.Dispose();

    private IScope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private IScope Level => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    private ICaptainModelPool Captains => Level.Resolve<ICaptainModelPool>();

    [Fact]
    public void A_row_of_no_choice_cards_says_they_come_in_chests_until_one_is_held()
    {
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        Captains.GetCaptain(1).GameItem.AddAmount(1);
        _game.Frames(2);

        _game.Click(GameRoot.Resolve<HudView>().RightColumn.Children.Single(c => c.Name == "CaptainsButton"));
        _game.Frames(40);
        var section = GameRoot.Resolve<CaptainCollectionPanelView>().ChoiceCardsSection;
        Assert.All(section.ContentParent.Children.OfType<CaptainChoiceCardView>(), static c => Assert.Equal("0x", c.AmountText.Text));
        Assert.Contains("Choice cards come in chests.", _game.VisibleTexts());

        // The first item is taken whatever its rarity: a single card of one kind is enough to
        // remove the hint.
        Level.Resolve<IGameItemCollectionModel>().OfType(GameItemType.CaptainChoiceCards).First().AddAmount(1);
        _game.Frames(2);
        Assert.DoesNotContain("Choice cards come in chests.", _game.VisibleTexts());
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Rare_choice_cards_level_a_captain_one_step_at_a_time_and_the_selection_closes_with_the_last_card()
    {
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        var banners = new List<string>();
        // A banner arrives as a function that may be null. It is called on arrival and its text
        // stored, with null kept as an empty string, so later checks can read the list from its
        // end.
        using var _ = GameRoot.Resolve<ITextBannerService>().OnNextBannerText.Subscribe(t => banners.Add(t?.Invoke() ?? string.Empty));
        var items = Level.Resolve<IGameItemCollectionModel>();
        var rare = items.OfType(GameItemType.CaptainChoiceCards).Single(i => i.SubType == (int)CaptainRarity.Rare);
        // The 25 cards are spent as 10 and then 15, which gives one apply that leaves cards over
        // and one that uses them up.
        rare.AddAmount(25);
        // Rare captain 8 at level 4, 2 of the 12 cards towards level 5; captain 1 at the top.
        var captain = Captains.GetCaptain(8);
        captain.GameItem.AddAmount(19);
        Captains.GetCaptain(1).GameItem.AddAmount(1000);
        _game.Frames(2);
        Assert.Equal(4, captain.Level.Value);

        _game.Click(GameRoot.Resolve<HudView>().RightColumn.Children.Single(c => c.Name == "CaptainsButton"));
        _game.Frames(40);
        var collection = GameRoot.Resolve<CaptainCollectionPanelView>();
        // The list keeps the view objects themselves, so reading row[1] again after the first
        // apply shows that the open row updates in place, from "25x" to "15x".
        var row = collection.ChoiceCardsSection.ContentParent.Children.OfType<CaptainChoiceCardView>().ToList();
        Assert.Equal(["ChoiceCardCommon", "ChoiceCardRare", "ChoiceCardEpic"], row.Select(c => c.Name));
        Assert.Equal("25x", row[1].AmountText.Text);

        // No Common choice cards: the use button says so.
        var info = GameRoot.Resolve<CaptainChoiceCardInfoPanelView>();
        // No Common card was granted, yet the info panel still opens; only its use button turns
        // the player away, with a banner.
        _game.Click(row[0]);
        _game.Frames(30);
        Assert.True(info.IsShown);
        _game.Click(info.UseButton);
        _game.Frames(2);
        Assert.Equal("You have no Common choice cards yet.", banners.Last());
        _game.Click(info.CloseButton);
        _game.Frames(30);

        _game.Click(row[1]);
        _game.Frames(30);
        Assert.Equal("25", info.AvailableText.Text);
        _game.Click(info.UseButton);
        _game.Frames(40);
        var selection = GameRoot.Resolve<CaptainChoiceSelectionPanelView>();
        Assert.False(info.IsShown);
        Assert.True(selection.IsShown);
        Assert.Equal("Choose a Rare captain", selection.InstructionHeaderText.Text);
        // The order matters below: index 0 is captain 1, index 1 captain 8 and index 2 captain 9.
        var listed = Level.Resolve<CaptainChoiceSelectionPanelController>().Cards;
        Assert.Equal(["ChoiceCaptain1", "ChoiceCaptain8", "ChoiceCaptain9", "ChoiceCaptain10"], listed.Select(c => c.Name));
        // One row of four cards: the list is as tall as the row, with no empty sheet below it.
        _game.Frames(2);
        // The upper bound allows one unit of rounding over the content's length; the lower bound
        // of 1 rejects a list that has collapsed to nothing.
        Assert.InRange(selection.ScrollArea.ViewportLength, 1, selection.ScrollArea.ContentLength + 1);

        // Captain 1 is at the top and captain 9 not owned: neither can be picked.
        _game.Click(listed[0]);
        _game.Click(listed[2]);
        _game.Frames(2);
        // Banners come in the order of the clicks, and taking the last two leaves out the earlier
        // one about Common cards.
        Assert.Equal(["This captain is already at the top level.", "Find this captain in a chest first."], banners.TakeLast(2));

        var apply = GameRoot.Resolve<CaptainChoiceCardApplyPanelView>();
        var presentation = GameRoot.Resolve<ChestCardFeedbackPanelView>();
        _game.Click(listed[1]);
        _game.Frames(30);
        Assert.True(apply.IsShown);
        // The offer is what the next level still needs, 12 − 2 = 10, although 25 cards are held.
        Assert.Equal("10", apply.ApplyButton.Label!.Text);
        Assert.Equal("2 / 12", apply.Progress.Label!.Text);
        _game.Click(apply.ApplyButton);
        _game.Frames(30);
        Assert.Equal(5, captain.Level.Value);
        // 25 − 10 = 15 cards remain, which is why the selection is expected to stay open once the
        // presentation is gone.
        Assert.Equal(15, rare.Amount.Value);
        Assert.True(presentation.IsShown);
        _game.Click(presentation.TapArea);
        _game.Click(presentation.TapArea);
        _game.Frames(30);
        Assert.False(presentation.IsShown);
        Assert.True(selection.IsShown, "the selection closed while choice cards remain");
        Assert.Equal("15x", row[1].AmountText.Text);

        // The last 15 go to the same captain; then the selection closes.
        _game.Click(listed[1]);
        _game.Frames(30);
        // Now the offer is limited by what is held: all 15 remaining cards go in.
        Assert.Equal("15", apply.ApplyButton.Label!.Text);
        _game.Click(apply.ApplyButton);
        _game.Frames(30);
        _game.Click(presentation.TapArea);
        _game.Click(presentation.TapArea);
        _game.Frames(40);
        Assert.Equal(0, rare.Amount.Value);
        // The captain's total of 44 shows that the cards taken from the stock all reached him,
        // over both applies.
        Assert.Equal(19 + 25, captain.CardsAmountTotal.Value);
        Assert.False(selection.IsShown);
        Assert.True(collection.IsShown);
        _game.AssertNoUnexpectedErrors();
    }
}
