/*
 * Plays a city with its station 1 built up until many cards hang over it at once, then checks
 * where those cards land. The scenario first raises levels and hires staff through the level's own
 * models, then samples the running game sixty times. At each sample every shown card is compared
 * with the top strip, with each HUD group and with each other card. The highest card count is kept
 * along the way, so that a quiet station can't pass for a tidy one.
 */
using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.World;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;

namespace Pyrelane.Scenarios.Play;

/// <summary>The cards over a busy station: counters, rings, unlock labels and finished rooms' cards each stand on a spot of their own, off the HUD.</summary>
public sealed class WorldCardScenarios : IDisposable
{
    private readonly GameDriver _game = new(seed: 5);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Strict comparisons let boxes share an edge: one ending at X 10 and another starting at X 10
    /// don't overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    [Fact]
    public void A_busy_stations_cards_never_cover_one_another_nor_the_hud()
    {
        _game.RunUntil(() => _game.InCity, what: "in the city");
        _game.Frames(5);
        var level = _game.Host.SceneScope(CityConfig.LevelScene(0))!;
        level.Resolve<ICashPersistence>().Cash.Value = 1_000_000;
        var station = level.Resolve<IFireStationModels>().GetFireStation(1);
        // Fast trucks on one slow locker, and as many crews as it takes: queues, rings and cards all at once.
        (int Item, int Level)[] purchases = [(101, 8), (121, 8), (111, 1), (131, 8), (141, 5), (142, 5)];
        foreach (var (id, levels) in purchases)
        {
            var item = station.UpgradeableItemPool.GetAllUpgradeableItems().Single(i => i.ItemId == id);
            // Upgrades go one level at a time up to the target, so an item already there is left
            // as it is.
            while (item.LevelModel.Level.Value < levels)
                item.UpgradeModel.Upgrade();
        }

        foreach (var area in new[] { AreaType.Lobby, AreaType.Garage })
        {
            var hiring = station.StaffHiringModelPool.GetModel(area);
            for (var i = 0; i < 4 && hiring.CanHire.Value; i++)
                hiring.Hire();
        }

        var seen = 0;
        for (var moment = 0; moment < 60; moment++)
        {
            // Sixty steps of two seconds cover two minutes of play, long enough for cards to come
            // and go.
            _game.Advance(TimeSpan.FromSeconds(2));
            // An anchor counts only while one of its children is shown; an empty one covers
            // nothing.
            var cards = _game.Interface.ShownElements().OfType<WorldAnchor>().Where(static a => a.Children.Any(static c => c.IsShown)).ToList();
            seen = Math.Max(seen, cards.Count);
            var hud = _game.Interface.HudGroups.Where(static g => g.Width > 0 && g.Height > 0).ToList();
            foreach (var card in cards)
            {
                var box = card.PlacedBox;
                // Half a unit is allowed for rounding: with a clearance of 100, a card at 99.5
                // still passes.
                Assert.True(box.Y >= _game.Interface.HudTopClearance - 0.5f, $"{card.Name} at {box} under the HUD's top strip");
                foreach (var group in hud)
                    Assert.False(Overlap(box, group), $"{card.Name} at {box} under the HUD's group at {group}");
                foreach (var other in cards.Where(o => !ReferenceEquals(o, card)))
                    Assert.False(Overlap(box, other.PlacedBox), $"{card.Name} at {box} covers {other.Name} at {other.PlacedBox}");
            }
        }

        Assert.True(seen >= 4, $"a busy station shows its cards: at most {seen} at once");
        _game.AssertNoUnexpectedErrors();
    }
}
