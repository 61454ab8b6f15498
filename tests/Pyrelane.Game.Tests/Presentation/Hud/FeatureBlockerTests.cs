/*
 * Checks the saved flags that block HUD features and the rule that sets them during the
 * introduction. A collection model is built over a savegame section, with one model per saved
 * record, and changes are written back to that record. HudFeatureBlocking then connects the
 * introduction's stream to the models, and the tests read the resulting values from both ends.
 */
using System.Reactive.Subjects;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation;
using Pyrelane.Game.Presentation.Hud;

namespace Pyrelane.Game.Tests.Presentation.Hud;

/// <summary>The saved feature blockers and the HUD's rule for them.</summary>
public sealed class FeatureBlockerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so this owner ends with the test and takes along
    /// what the persistence tied to it.
    /// </summary>
    private readonly Disposer _owner = new(new RecordingLogger(), DisposerType.Game);

    public void Dispose() => _owner.Dispose();

    /// <summary>
    /// Builds a new collection over the given section. Calling it again with the same savegame acts
    /// like loading that savegame.
    /// </summary>
    private FeatureBlockerCollectionModel Blockers(FeatureBlockerCollectionSavegame savegame) => new(
        new FeatureBlockerCollectionPersistence(savegame, _owner), new Factory(p => new FeatureBlockerModel(p)));

    [Fact]
    public void Nothing_starts_blocked_and_every_change_reaches_its_record_but_an_equal_value_notifies_nobody()
    {
        var savegame = NewSection();
        var blockers = Blockers(savegame);
        Assert.All(blockers.All, b => Assert.False(b.IsBlocked.Value));

        var changes = 0;
        // The current value is skipped on subscribing, so the counter starts at real changes. The
        // repeated true below must leave it at 1.
        using var _ = blockers[FeatureId.Statistics].IsBlocked.SkipLatestValueOnSubscribe().Subscribe(_ => changes++);
        blockers[FeatureId.Statistics].SetIsBlocking(true);
        blockers[FeatureId.Statistics].SetIsBlocking(true);
        Assert.Equal(1, changes);
        Assert.True(savegame.FeatureBlockerSavegames.Single(r => r.FeatureId == FeatureId.Statistics).IsBlocked);

        blockers[FeatureId.Statistics].Unblock();
        Assert.False(savegame.FeatureBlockerSavegames.Single(r => r.FeatureId == FeatureId.Statistics).IsBlocked);
        // A second collection over the same section, as after a reload: a feature that was not
        // touched is still unblocked.
        Assert.True(Blockers(savegame)[FeatureId.TaskSystem] is { IsBlocked.Value: false });
    }

    [Fact]
    public void A_damaged_section_with_a_feature_twice_fails_and_a_missing_feature_is_no_silent_default()
    {
        var twice = new FeatureBlockerCollectionSavegame
        {
            FeatureBlockerSavegames = [new() { FeatureId = FeatureId.Statistics }, new() { FeatureId = FeatureId.Statistics }],
        };
        // A repeated feature fails while the collection is built, not at some later lookup.
        Assert.Throws<ArgumentException>(() => Blockers(twice));
        var partial = Blockers(new FeatureBlockerCollectionSavegame { FeatureBlockerSavegames = [new() { FeatureId = FeatureId.TaskSystem }] });
        // With a feature missing, building succeeds and the lookup throws, so the gap is not
        // passed off as an unblocked feature.
        Assert.Throws<KeyNotFoundException>(() => partial[FeatureId.Statistics]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_introduction_blocks_tasks_and_statistics_only_when_it_starts_or_ends_and_the_event_city_keeps_tasks_blocked(bool eventCity)
    {
        var blockers = Blockers(NewSection());
        var tasks = blockers[FeatureId.TaskSystem].IsBlocked;
        var statistics = blockers[FeatureId.Statistics].IsBlocked;
        // A BehaviorSubject hands its current value to a new subscriber, so Apply blocks both
        // features before it returns.
        var introduction = new BehaviorSubject<bool>(true);
        using var _ = HudFeatureBlocking.Apply(blockers, introduction, eventCity);
        Assert.True(tasks.Value);
        Assert.True(statistics.Value);

        // The introduction frees the statistics bubble for the player to click; another tutorial coming or going must
        // not take it away again, and the stream repeating its value is no change.
        blockers[FeatureId.Statistics].Unblock();
        introduction.OnNext(true);
        Assert.False(statistics.Value);

        introduction.OnNext(false);
        Assert.False(statistics.Value);
        // With the introduction over, tasks are freed in a normal city (false) and stay blocked in
        // the event city (true).
        Assert.Equal(eventCity, tasks.Value);
    }

    /// <summary>The section as a new savegame holds it: every feature, unblocked.</summary>
    private static FeatureBlockerCollectionSavegame NewSection() => new()
    {
        FeatureBlockerSavegames = [.. Enum.GetValues<FeatureId>().Select(static f => new FeatureBlockerSavegame { FeatureId = f })],
    };

    /// <summary>
    /// Lets a lambda serve as the factory that the collection asks for a model per record.
    /// </summary>
    private sealed class Factory(Func<IFeatureBlockerPersistence, FeatureBlockerModel> make)
        : IFactory<IFeatureBlockerPersistence, FeatureBlockerModel>
    {
        public FeatureBlockerModel Create(IFeatureBlockerPersistence persistence) => make(persistence);
    }
}
