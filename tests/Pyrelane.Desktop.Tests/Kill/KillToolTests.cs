/*
 * Checks how the kill tool reads its arguments and how its savegame checks judge what a kill left
 * behind. Most tests build a small JSON savegame from before the kill and one from after it, hand
 * both to a check, and expect a null fault when the two agree and a message when something was
 * lost or paid twice. The purchase tests add a third source, the store's ledger, and compare it
 * with the savegame. The disk is touched just by the stamp test and the empty-folder test, which
 * work in a temporary folder.
 */
using System.Text.Json.Nodes;
using Pyrelane.Playtest.Kill;

namespace Pyrelane.Desktop.Tests.Kill;

public sealed class KillToolTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so each case gets its own empty
    /// folder. The test for a folder without a ledger depends on that.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("pyrelane-kill-test").FullName;

    /// <summary>
    /// Flags may come in any order. A seed left out reads as 1, and a count left out reads as 0,
    /// which is accepted when a flag such as --faults or --battle names the work instead. The
    /// trailing booleans follow the parameter order, so the last row sets cloud by passing false
    /// for all the flags before it.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--times", "200", "--seed", "-4" }, 200, -4, false)]
    [InlineData(new[] { "--faults" }, 0, 1, true)]
    [InlineData(new[] { "--seed", "9", "--times", "1", "--faults" }, 1, 9, true)]
    [InlineData(new[] { "--battle", "--seed", "3" }, 0, 3, false, true)]
    [InlineData(new[] { "--chest" }, 0, 1, false, false, true)]
    [InlineData(new[] { "--cats", "--battle" }, 0, 1, false, true, false, true)]
    [InlineData(new[] { "--events", "--seed", "5" }, 0, 5, false, false, false, false, true)]
    [InlineData(new[] { "--purchase" }, 0, 1, false, false, false, false, false, true)]
    [InlineData(new[] { "--cloud", "--seed", "2" }, 0, 2, false, false, false, false, false, false, true)]
    public void Good_arguments_are_read(string[] args, int times, int seed, bool faults, bool battle = false, bool chest = false, bool cats = false,
        bool events = false, bool purchase = false, bool cloud = false) =>
        Assert.Equal(new KillOptions(times, seed, faults, battle, chest, cats, events, purchase, cloud), KillOptions.Parse(args).Options);

    /// <summary>
    /// The second value is a piece of text the error must contain, so that the message points at
    /// the argument in question: "--times ten" has to quote "ten". With no arguments at all, the
    /// count is what is asked for.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "needs --times")]
    [InlineData(new[] { "--times", "0" }, "at least 1")]
    [InlineData(new[] { "--times", "ten" }, "\"ten\"")]
    [InlineData(new[] { "--times" }, "needs a value")]
    [InlineData(new[] { "--times", "3", "--seed", "x1" }, "--seed")]
    [InlineData(new[] { "--times", "3", "--fast" }, "\"--fast\"")]
    public void Bad_arguments_get_one_line_that_names_the_fault(string[] args, string named)
    {
        var (options, error) = KillOptions.Parse(args);
        Assert.Null(options);
        Assert.Contains(named, error, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error!);
    }

    [Fact]
    public void A_stamp_reads_the_id_and_game_time_back_through_the_stored_form_and_names_a_torn_file()
    {
        // The file does not exist yet. That reads as no stamp and no damage, which keeps a missing
        // savegame apart from a torn one.
        var path = Path.Combine(_folder, "savegame.json");
        Assert.Equal((null, null), SavegameStamp.Read(path));

        // The id stands in the outer object and the ticks in the inner one that Pack stores into
        // it, so reading both back as "a-b" and 4270000 proves that Read undoes what Pack did.
        var outer = new JsonObject { ["Id"] = "a-b", ["Version"] = 45 };
        SavegameStamp.Pack(outer, JsonNode.Parse("""{"Data":{"GameTimeSavegame":{"GameTimeTicks":4270000}}}""")!.AsObject());
        File.WriteAllText(path, outer.ToJsonString());
        Assert.Equal(new SavegameStamp("a-b", 4270000), SavegameStamp.Read(path).Stamp);

        // Half of the JSON text can't be parsed, as after a write that was cut off. Read must then
        // return the damage as a sentence that starts with the file's name, instead of throwing.
        var text = File.ReadAllText(path);
        File.WriteAllText(path, text[..(text.Length / 2)]);
        var (stamp, damage) = SavegameStamp.Read(path);
        Assert.Null(stamp);
        Assert.StartsWith("savegame.json is damaged", damage, StringComparison.Ordinal);
    }

    /// <summary>
    /// Before the kill the pot is unpaid and unmarked, so two outcomes are whole: no pot and no
    /// mark, or one pot and the mark. A pot without its mark could be paid again, a mark without
    /// its pot is money lost, and two pots are one too many even with the mark set.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, true, true)]
    [InlineData(1, false, false)]
    [InlineData(0, true, false)]
    [InlineData(2, true, false)]
    public void A_cat_kill_is_lost_when_the_pot_paid_and_its_mark_disagree_or_it_was_paid_twice(int potsPaid, bool received, bool whole)
    {
        static JsonObject Saved(double cash, bool received) => new()
        {
            ["Data"] = new JsonObject
            {
                ["CashSavegame"] = new JsonObject { ["Cash"] = new JsonObject { ["1"] = cash } },
                ["CatRescueSavegame"] = new JsonObject { ["ReceivedReward"] = new JsonObject { ["IdleCity"] = received } },
            },
        };

        // The city earns a little meanwhile, far below a pot.
        const double pot = 1e13;
        // With one pot paid the cash grows by 10,000,000,012,345, not by exactly 1e13, and with
        // none it grows by 12,345. The check has to count whole pots and let the small rest pass.
        var after = Saved(5_000 + 12_345 + (potsPaid * pot), received);
        Assert.Equal(whole, CatSavegameCheck.Fault(Saved(5_000, false), after, pot) is null);
    }

    /// <summary>
    /// The two milestones reached are worth 25 gems together, so claims and gems must move as one:
    /// 0 claimed with 0 gems, or 2 claimed with 25. One claim of two is a fault even when the gems
    /// are right. Once settled is true, the untouched state is a fault as well, since the payout
    /// must have happened by then.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, true)]
    [InlineData(2, 25, false, true)]
    [InlineData(2, 25, true, true)]
    [InlineData(0, 0, true, false)]
    [InlineData(1, 25, false, false)]
    [InlineData(2, 0, false, false)]
    [InlineData(0, 25, false, false)]
    [InlineData(2, 50, false, false)]
    public void An_event_end_kill_is_lost_when_the_milestones_claimed_and_the_gems_paid_disagree(int claimed, double gained, bool settled, bool whole)
    {
        static JsonObject Saved(double gems, int claimed) => new()
        {
            ["Data"] = new JsonObject
            {
                ["GemsSavegame"] = new JsonObject { ["Gems"] = gems },
                ["EventCityPoolSavegame"] = new JsonObject
                {
                    ["EventCities"] = new JsonObject
                    {
                        ["event-157"] = new JsonObject
                        {
                            ["BeganParticipatingAt"] = "2027-01-04T02:10:00Z",
                            ["MilestonePoolSavegame"] = new JsonObject
                            {
                                ["Objectives"] = new JsonArray([.. Enumerable.Range(0, 3).Select(id => (JsonNode)new JsonObject
                                {
                                    // Milestones 0 and 1 are completed and 2 is not, which matches
                                    // the list [0, 1] passed to the check. Claims fill up from id
                                    // 0, so claimed = 1 marks the first alone.
                                    ["ObjectiveId"] = id, ["IsCompleted"] = id < 2, ["IsClaimed"] = id < claimed,
                                })]),
                            },
                        },
                    },
                },
            },
        };

        // Gems start at 40, so a correct payout ends at 65, and the row with 50 gained ends at 90,
        // which is the reward paid twice.
        var fault = EventSavegameCheck.EndFault(Saved(40, 0), Saved(40 + gained, claimed), "event-157", [0, 1], gemsDue: 25, settled);
        Assert.Equal(whole, fault is null);
    }

    /// <summary>
    /// The year 1 date is the default DateTime and stands for a city not joined. If no join was on
    /// disk before the kill, either state afterwards is whole; if one was, its date must still be
    /// there.
    /// </summary>
    [Theory]
    [InlineData(false, "0001-01-01T00:00:00", true)]
    [InlineData(false, "2027-01-04T02:10:00Z", true)]
    [InlineData(true, "2027-01-04T02:10:00Z", true)]
    [InlineData(true, "0001-01-01T00:00:00", false)]
    public void An_event_join_kill_is_lost_when_a_join_on_disk_goes_missing(bool joinedBefore, string began, bool whole)
    {
        // The state before the kill comes in as joinedBefore, so a single savegame is enough here.
        var after = new JsonObject
        {
            ["Data"] = new JsonObject
            {
                ["EventCityPoolSavegame"] = new JsonObject { ["EventCities"] = new JsonObject { ["event-157"] = new JsonObject { ["BeganParticipatingAt"] = began } } },
            },
        };

        Assert.Equal(whole, EventSavegameCheck.JoinFault(joinedBefore, after, "event-157") is null);
    }

    /// <summary>
    /// A level gained must be matched by exactly one new chest, in a slot or still waiting; -1
    /// means an empty slot or nothing waiting. Going from level 1 to 2 with chest 1 in a slot is
    /// whole, with no chest it is lost, and with chest 1 both in a slot and waiting it counts
    /// double. A waiting chest is accepted only while settled is false.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { -1, -1 }, 2, new[] { 1, -1 }, -1, false, true)]
    [InlineData(1, new[] { -1, -1 }, 2, new[] { -1, -1 }, -1, false, false)]
    [InlineData(2, new[] { 1, -1 }, 2, new[] { 1, -1 }, -1, false, true)]
    [InlineData(1, new[] { -1, -1 }, 1, new[] { 1, -1 }, -1, false, false)]
    [InlineData(1, new[] { -1, -1 }, 2, new[] { -1, -1 }, 1, false, true)]
    [InlineData(1, new[] { -1, -1 }, 2, new[] { 1, -1 }, 1, false, false)]
    [InlineData(1, new[] { -1, -1 }, 2, new[] { -1, -1 }, 1, true, false)]
    public void A_battle_kill_is_lost_when_a_won_level_and_the_chests_kept_disagree_or_one_still_waits_after_a_start(
        int levelBefore, int[] chestsBefore, int levelAfter, int[] chestsAfter, int waiting, bool settled, bool whole)
    {
        static JsonObject Saved(int level, int[] chests, int waiting) => new()
        {
            ["Data"] = new JsonObject
            {
                ["FireEmergencySavegame"] = new JsonObject
                {
                    ["CurrentLevel"] = level,
                    ["LastResetDate"] = new JsonObject { ["Serialized"] = 5 },
                    ["ChestSlots"] = new JsonArray([.. chests.Select(static c => (JsonNode)new JsonObject { ["ChestId"] = c })]),
                    ["PendingRewardChestId"] = waiting,
                },
            },
        };

        // The savegame from before the kill has nothing waiting, so a waiting chest afterwards
        // belongs to the level just won.
        var fault = BattleSavegameCheck.Fault(Saved(levelBefore, chestsBefore, -1), Saved(levelAfter, chestsAfter, waiting), settled);
        Assert.Equal(whole, fault is null);
    }

    /// <summary>
    /// One chest costs 30 gems and gives 5 cards. Falling from 1000 to 970 gems while rising from 3
    /// to 8 cards is one chest on both sides. Rising to 5 cards is only 2 more, which makes no
    /// whole chest. In the last column -1 stands for an expected fault.
    /// </summary>
    [Theory]
    [InlineData(1000, 3, 1000, 3, 0)]
    [InlineData(1000, 3, 970, 8, 1)]
    [InlineData(1000, 3, 970, 3, -1)]
    [InlineData(1000, 3, 1000, 8, -1)]
    [InlineData(1000, 3, 970, 5, -1)]
    public void A_chest_kill_is_lost_when_the_gems_spent_and_the_cards_gained_count_different_chests(
        double gemsBefore, double cardsBefore, double gemsAfter, double cardsAfter, int chests)
    {
        // Cards of captain 2 and a choice card (901), which is no captain card.
        static JsonObject Saved(double gems, double cards) => new()
        {
            ["Data"] = new JsonObject
            {
                ["GemsSavegame"] = new JsonObject { ["Gems"] = gems },
                ["GameItemCollectionSavegame"] = new JsonObject
                {
                    ["GameItemSavegames"] = new JsonObject
                    {
                        ["502"] = new JsonObject { ["Amount"] = cards },
                        ["901"] = new JsonObject { ["Amount"] = 7.0 },
                    },
                },
            },
        };

        var (fault, paid) = ChestSavegameCheck.Fault(Saved(gemsBefore, cardsBefore), Saved(gemsAfter, cardsAfter), cost: 30, cards: 5);
        // The number of chests paid is compared only where no fault is expected, because -1 is a
        // mark of the test data and not a count.
        Assert.Equal(chests < 0, fault is not null);
        if (chests >= 0)
            Assert.Equal(chests, paid);
    }

    // Before the kill: 2 purchases confirmed and counted, 200 gems. The kill may leave any mix of a third purchase
    // confirmed or open at the store and counted or not in the savegame.
    [Theory]
    [InlineData(2, 0, 2, 200, null)]
    [InlineData(2, 1, 2, 200, null)]
    [InlineData(2, 1, 3, 300, null)]
    [InlineData(3, 0, 3, 300, null)]
    [InlineData(3, 0, 2, 200, "the store confirmed 1 purchase(s) but the savegame holds 0")]
    [InlineData(2, 0, 3, 300, "the savegame holds 1 purchase(s) but the store made 0")]
    [InlineData(3, 0, 3, 200, "0 gems gained for 1 purchase(s)")]
    public void A_purchase_kill_is_lost_when_the_store_confirmed_what_the_savegame_lacks(
        int confirmed, int open, int counted, double gems, string? lost)
    {
        // Both sides are measured from this state. With 3 confirmed and 2 counted, the store made
        // 1 purchase and the savegame holds 0, which is a loss. A purchase still open may be
        // counted or not, so both of those rows pass.
        var before = PurchaseLedger.From(Ledger(2, 0), Saved(2, 200), packGems: 100);
        var fault = PurchaseLedger.From(Ledger(confirmed, open), Saved(counted, gems), packGems: 100).LostAgainst(before);
        if (lost is null)
            Assert.Null(fault);
        else
            Assert.Contains(lost, fault, StringComparison.Ordinal);
    }

    // After the next start has taken every open purchase: each one counted and paid once, none left open.
    [Theory]
    [InlineData(3, 0, 3, 300, null)]
    [InlineData(3, 1, 3, 300, "1 purchase(s) still open")]
    [InlineData(3, 0, 4, 400, "the store confirmed 1 purchase(s) but the savegame counts 2")]
    [InlineData(3, 0, 3, 400, "200 gems gained for 1 purchase(s)")]
    public void After_the_next_start_every_purchase_is_paid_exactly_once(int confirmed, int open, int counted, double gems, string? lost)
    {
        // This check is stricter than LostAgainst: an open purchase is a fault here even when
        // counts and gems agree. Four counted with 400 gems agree with each other but not with the
        // store's single new purchase, and 400 gems for three counted means one pack was paid
        // twice.
        var start = PurchaseLedger.From(Ledger(2, 0), Saved(2, 200), packGems: 100);
        var fault = PurchaseLedger.From(Ledger(confirmed, open), Saved(counted, gems), packGems: 100).PaidOnceSince(start);
        if (lost is null)
            Assert.Null(fault);
        else
            Assert.Contains(lost, fault, StringComparison.Ordinal);
    }

    /// <summary>
    /// An empty folder and a null savegame give zero counts instead of an error, while the pack
    /// size is carried through.
    /// </summary>
    [Fact]
    public void A_data_folder_without_a_ledger_or_savegame_holds_no_purchase() =>
        Assert.Equal(new PurchaseLedger(0, 0, 0, 0, 100), PurchaseLedger.Read(_folder, null, 100));

    /// <summary>
    /// Confirmed entries come first and open ones after them: Ledger(2, 1) confirms sandbox-0000
    /// and sandbox-0001 and leaves sandbox-0002 open. Ids follow the position, so the purchases
    /// from before the kill keep theirs in the later ledger.
    /// </summary>
    private static string Ledger(int confirmed, int open) => new JsonObject
    {
        ["Entries"] = new JsonArray([.. Enumerable.Range(0, confirmed + open).Select(i => (JsonNode)new JsonObject
        {
            ["TransactionId"] = $"sandbox-{i:D4}",
            ["ProductId"] = "pyrelane.gems.100",
            ["Confirmed"] = i < confirmed,
        })]),
    }.ToJsonString();

    /// <summary>
    /// Serves the two purchase tests; in the other tests a local function of the same name hides
    /// it.
    /// </summary>
    private static JsonObject Saved(int purchases, double gems) => new()
    {
        ["Data"] = new JsonObject
        {
            ["IapSavegame"] = new JsonObject { ["TotalPurchasesCount"] = purchases },
            ["GemsSavegame"] = new JsonObject { ["Gems"] = gems },
        },
    };

    /// <summary>
    /// Runs after each case, failed ones too. The delete must be recursive because the stamp test
    /// leaves its savegame in the folder.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
