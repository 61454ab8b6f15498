using System.Globalization;
using System.Reactive;
using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Chests.Panels;
using Pyrelane.Game.SeasonPass;
using Pyrelane.Game.SeasonPass.AutoCollect;
using Pyrelane.Game.SeasonPass.Models;
using Pyrelane.Game.SeasonPass.Panel;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Scenes;

namespace Pyrelane.Playtest.Pace;

/// <summary>How the season player plays its seasons.</summary>
public enum PaceSeasonPlayer
{
    /// <summary>Three sittings a day, claiming from the season's panel whenever its bubble shows a reward waiting.</summary>
    Regular,

    /// <summary>As <see cref="Regular"/>, and buys the Gold Pass in each season it plays.</summary>
    Buyer,

    /// <summary>One sitting a day; never opens the season's panel, so the season's end hands everything out.</summary>
    Light,
}

/// <summary>
/// The season as a player meets it: from the unlock on, the sittings come three a day (or one for the light player),
/// the points are told apart by where they came from, reached rewards are claimed through the panel, the Gold Pass is
/// bought in the sandbox store, and the end's auto-collect is claimed. The season measured is the first that starts
/// after the unlock, played whole.
/// </summary>
public sealed class PaceSeason(GameDriver game, PaceSeasonPlayer player, Action<string> write)
{
    private readonly Dictionary<string, SeasonTally> _tallies = [];
    private SeasonTally? _tally;
    private int _seenPoints;
    private DateTime? _unlockedAtUtc;
    private bool _unlockPending = true;

    public PaceSeasonPlayer Player => player;

    /// <summary>Play seconds at which the season pass opened to the player.</summary>
    public double? UnlockSeconds { get; private set; }

    /// <summary>Play seconds from the unlock to the first level of the season then running.</summary>
    public double? LevelOneSeconds { get; private set; }

    /// <summary>True once the measured season has ended and its rewards were handed out.</summary>
    public bool Finished => Measured is { EndedAtPlaySeconds: not null };

    /// <summary>The first season that started after the unlock.</summary>
    private SeasonTally? Measured => _unlockedAtUtc is { } unlocked
        ? _tallies.Values.Where(t => t.StartUtc >= unlocked).MinBy(static t => t.StartUtc)
        : null;

    /// <summary>The time away between two sittings: three sittings a day once the season is open, one for the light player.</summary>
    public TimeSpan Away(TimeSpan before) => UnlockSeconds is null ? before
        : player == PaceSeasonPlayer.Light ? TimeSpan.FromHours(24) - TimeSpan.FromSeconds(PaceBot.SittingSeconds)
        : TimeSpan.FromHours(8) - TimeSpan.FromSeconds(PaceBot.SittingSeconds);

    /// <summary>The season's points now, for telling a victory's or a purchase's points from the others.</summary>
    public int Points => Current(Level)?.SeasonPoints.Value ?? 0;

    /// <summary>Counts the points added since <paramref name="before"/> as a fire emergency's.</summary>
    public void NoteEmergencyPoints(int before)
    {
        if (_tally is null)
            return;
        var added = Points - before;
        if (added <= 0)
            return;
        _tally.Emergency += added;
        _seenPoints += added;
    }

    /// <summary>
    /// Called at each of the bot's decisions in a city: notes the unlock and the season's progress, claims the end's
    /// auto-collect, and for the players who use it claims from the panel and buys the pass. True when it acted, so
    /// the bot leaves the frame to what it opened.
    /// </summary>
    public bool Follow(double playSeconds)
    {
        var level = Level;
        if (level is null)
            return false;
        var unlocked = level.Resolve<ISeasonPassUnlockModel>().IsSeasonPassUnlocked.Value;
        if (unlocked && _unlockPending)
        {
            _unlockPending = false;
            UnlockSeconds = playSeconds;
            _unlockedAtUtc = game.Clock.Now.UtcDateTime;
            write($"   {Clock(playSeconds)} the season pass opens");
        }

        if (AutoCollect(level, playSeconds))
            return true;
        if (!unlocked || Current(level) is not { } season)
            return false;

        var meta = Savegame.Resolve<SeasonPassFeatureSavegame>().CurrentSeason?.MetaSavegame;
        if (meta?.SeasonId is not { } id)
            return false;
        if (!_tallies.TryGetValue(id, out var tally))
        {
            // A season that ended with every reward claimed is followed by the next without an auto-collect.
            foreach (var ended in _tallies.Values.Where(static t => t.EndedAtPlaySeconds is null))
                ended.EndedAtPlaySeconds = playSeconds;
            _tallies[id] = tally = new SeasonTally(id, meta.SeasonNumber, meta.StartAtUtc, meta.EndAtUtc);
            _seenPoints = season.SeasonPoints.Value;
            write($"   {Clock(playSeconds)} season {meta.SeasonNumber} is stored, from {meta.StartAtUtc:yyyy-MM-dd} to {meta.EndAtUtc:yyyy-MM-dd}");
        }

        _tally = tally;
        if (season.State.Value != SeasonPassState.Active)
            return false;
        var points = season.SeasonPoints.Value;
        if (points > _seenPoints)
            tally.Milestones += points - _seenPoints;
        _seenPoints = points;
        var current = season.ProgressModel.CurrentLevel.Value;
        tally.Level = current;
        if (current >= 1 && LevelOneSeconds is null && UnlockSeconds is { } opened)
        {
            LevelOneSeconds = playSeconds - opened;
            write($"   {Clock(playSeconds)} season level 1");
        }

        if (current >= 30 && tally.TopLevelDay is null)
        {
            tally.TopLevelDay = (int)Math.Floor((game.Clock.Now.UtcDateTime - tally.StartUtc).TotalDays) + 1;
            write($"   {Clock(playSeconds)} season {tally.Number} at the top level on its day {tally.TopLevelDay}");
        }

        if (player == PaceSeasonPlayer.Light)
            return false;
        if (player == PaceSeasonPlayer.Buyer && !season.IsPremium.Value && BuyPass(level, tally))
            return true;
        return Claim(level, season);
    }

    /// <summary>A line at a sitting's end on the season played, so a run cut short still shows how far it came.</summary>
    public void SittingEnded(int sitting)
    {
        if (_tally is not { } tally)
            return;
        var day = (int)Math.Floor((game.Clock.Now.UtcDateTime - tally.StartUtc).TotalDays) + 1;
        write($"   season {tally.Number} after sitting {sitting}: day {day}, level {tally.Level}, "
            + $"emergency {tally.Emergency}, milestones {tally.Milestones}, pass {tally.Package}, rewards {tally.Rewards}");
    }

    /// <summary>The closing lines: the measured season's figures, "not reached" where the run never got there.</summary>
    public IEnumerable<string> SummaryLines()
    {
        var measured = Measured;
        yield return $"season_player {player.ToString().ToLowerInvariant()}";
        yield return $"season_level1_minutes {Figure(LevelOneSeconds, 60)}";
        if (measured is null)
        {
            yield return "season_measured not reached";
            yield break;
        }

        yield return $"season_measured {measured.Number} ({measured.StartUtc:yyyy-MM-dd} to {measured.EndUtc:yyyy-MM-dd})"
            + (measured.EndedAtPlaySeconds is null ? ", not played to its end" : string.Empty);
        yield return $"season_top_level_day {(measured.TopLevelDay is { } day ? day.ToString(CultureInfo.InvariantCulture) : "not reached")}";
        yield return $"season_level_end {measured.Level}";
        var earned = measured.Emergency + measured.Milestones;
        yield return earned == 0 ? "season_emergency_points_share not reached"
            : string.Create(CultureInfo.InvariantCulture,
                $"season_emergency_points_share {(double)measured.Emergency / earned:0.00} ({measured.Emergency} of {earned}; milestones {measured.Milestones}, pass {measured.Package}, rewards {measured.Rewards})");
        yield return $"season_auto_collect_rows {(measured.AutoCollectRows is { } rows ? rows.ToString(CultureInfo.InvariantCulture) : "none shown")}";
        yield return $"season_reached_free_unclaimed_at_end {measured.FreeUnclaimedAtEnd?.ToString(CultureInfo.InvariantCulture) ?? "not read"}";
        foreach (var other in _tallies.Values.Where(t => t != measured).OrderBy(static t => t.StartUtc))
            yield return $"season_other {other.Number}: level {other.Level}, emergency {other.Emergency}, milestones {other.Milestones}, pass {other.Package}";
    }

    private Scope Savegame => game.Host.SceneScope((int)SceneIndex.Savegame)!;

    private Scope GameRoot => game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    /// <summary>The level that runs, whichever city it is.</summary>
    private Scope? Level => game.Host.Engine.Tree.ActiveScene is { } scene && scene.Index >= (int)SceneIndex.LevelSceneBegin
        ? game.Host.SceneScope(scene.Index)
        : null;

    private static ISeasonPassModel? Current(Scope? level) =>
        level is not null && level.TryResolve<ICurrentSeasonPassProvider>(out var seasons) ? seasons.Current.Value.FirstOrDefault() : null;

    /// <summary>Claims the end's auto-collect once it shows, noting its rows against the free rewards left unclaimed.</summary>
    private bool AutoCollect(Scope level, double playSeconds)
    {
        var view = GameRoot.Resolve<SeasonPassRewardsAutoCollectPanelView>();
        if (!view.IsShown || !view.ClaimButton.IsShown || !view.ClaimButton.Interactable
            || !level.TryResolve<SeasonPassRewardsAutoCollectPanelController>(out var controller))
            return false;
        var stored = Savegame.Resolve<SeasonPassFeatureSavegame>().CurrentSeason;
        var rows = controller.Rows.Count;
        if (stored?.MetaSavegame.SeasonId is { } id && _tallies.TryGetValue(id, out var tally) && tally.EndedAtPlaySeconds is null)
        {
            tally.AutoCollectRows = rows;
            tally.FreeUnclaimedAtEnd = stored.FreeObjectivesSavegame.Objectives.Count(static o => o.IsCompleted && !o.IsClaimed);
            tally.EndedAtPlaySeconds = playSeconds;
        }

        write($"   {Clock(playSeconds)} the season's end hands out {rows} rewards");
        game.Click(view.ClaimButton);
        CollectFeedback();
        return true;
    }

    /// <summary>Opens the season at the bubble when it shows a reward waiting, and claims every reached reward, tile by tile.</summary>
    private bool Claim(Scope level, ISeasonPassModel season)
    {
        var bubble = level.Resolve<SeasonPassBubbleController>().View;
        if (!bubble.Button.IsShown || !bubble.Mark.IsShown || game.Interface.ShownElements().OfType<PanelView>().Any() || !Reachable(bubble.Button))
            return false;
        try
        {
            game.Click(bubble.Button);
            game.Advance(TimeSpan.FromSeconds(1));
            var panel = GameRoot.Resolve<SeasonPassPanelView>();
            var tiers = level.Resolve<SeasonPassPanelController>().Tiers;
            var claimed = 0;
            var before = season.SeasonPoints.Value;
            foreach (var reward in season.RewardModelPool.RewardModels.Where(static r => r.IsReached.Value && !r.IsClaimed.Value && !r.IsLocked.Value).ToList())
            {
                var tier = tiers[reward.Level];
                panel.ScrollTo(tier, 0);
                game.Frames(2);
                game.Click(reward.IsPremium ? tier.PremiumLaneRewardItem.ItemButton : tier.FreeLaneRewardItem.ItemButton);
                CollectFeedback();
                claimed += reward.IsClaimed.Value ? 1 : 0;
            }

            // Points that are themselves a reward come neither from a victory nor from a milestone.
            var rewarded = season.SeasonPoints.Value - before;
            if (_tally is { } tally && rewarded > 0)
            {
                tally.Rewards += rewarded;
                _seenPoints += rewarded;
            }

            write($"   claimed {claimed} season rewards up to level {season.ProgressModel.CurrentLevel.Value}");
        }
        catch (DriverException e)
        {
            write($"   the season's rewards could not be claimed: {e.Message} ({Covering(bubble.Button)})");
        }

        CloseAll();
        return true;
    }

    /// <summary>Buys the Gold Pass from the panel's ticket button through the sandbox store's dialog.</summary>
    private bool BuyPass(Scope level, SeasonTally tally)
    {
        var bubble = level.Resolve<SeasonPassBubbleController>().View;
        if (tally.TriedToBuy || !bubble.Button.IsShown || game.Interface.ShownElements().OfType<PanelView>().Any() || !Reachable(bubble.Button))
            return false;
        tally.TriedToBuy = true;
        var before = Points;
        try
        {
            game.Click(bubble.Button);
            game.Advance(TimeSpan.FromSeconds(1));
            game.Click(GameRoot.Resolve<SeasonPassPanelView>().TicketButton);
            var offer = GameRoot.Resolve<SeasonPassOfferPanelView>();
            game.RunUntil(() => offer.IsShown && offer.BuyButton.PurchaseButton.Interactable, what: "with the pass's price shown");
            game.Advance(TimeSpan.FromSeconds(1));
            game.Click(offer.BuyButton.PurchaseButton);
            game.RunUntil(() => game.VisibleTexts().Contains("Buy"), what: "with the sandbox store's dialog");
            game.Frames(2);
            game.Click("Buy");
            game.RunUntil(() => Current(level)?.IsPremium.Value == true, what: "with the pass bought");
            CollectFeedback();
        }
        catch (DriverException e)
        {
            write($"   the Gold Pass could not be bought: {e.Message}");
        }

        var added = Points - before;
        tally.Package += Math.Max(0, added);
        _seenPoints += Math.Max(0, added);
        write($"   bought the Gold Pass of season {tally.Number}: {(Current(level)?.IsPremium.Value == true ? "premium" : "not premium")}, +{added} points");
        CloseAll();
        return true;
    }

    /// <summary>Whether a click at the middle of <paramref name="element"/> reaches it, rather than a dialog over it.</summary>
    private bool Reachable(Engine.Interface.Element element)
    {
        for (var hit = game.Interface.HitTest(element.CanvasBounds.Center); hit is not null; hit = hit.Parent)
            if (ReferenceEquals(hit, element))
                return true;
        return false;
    }

    /// <summary>The element on top at the middle of <paramref name="element"/>, with its parents, for the log.</summary>
    private string Covering(Engine.Interface.Element element)
    {
        var names = new List<string>();
        for (var hit = game.Interface.HitTest(element.CanvasBounds.Center); hit is not null; hit = hit.Parent)
            names.Add($"{hit.Name}:{hit.GetType().Name}");
        return string.Join(" < ", names);
    }

    /// <summary>
    /// Taps through what a claim shows: a chest among the rewards opens on its own scene first, which the player taps
    /// past before its cards and the other rewards show.
    /// </summary>
    private void CollectFeedback()
    {
        var opening = GameRoot.Resolve<OpenChestFeedbackPanelView>();
        for (var i = 0; i < 4; i++)
        {
            game.CollectFeedback();
            if (!opening.IsShown || !opening.TapArea.Interactable)
                return;
            game.Click(opening.TapArea);
        }
    }

    private void CloseAll()
    {
        for (var i = 0; i < 4 && game.Interface.ShownElements().OfType<PanelView>().Any(); i++)
        {
            foreach (var open in game.Interface.ShownElements().OfType<PanelView>().ToList())
                open.OnBackButton.OnNext(Unit.Default);
            game.Advance(TimeSpan.FromSeconds(1));
        }
    }

    private static string Clock(double seconds) =>
        $"{(int)(seconds / 3600)}:{(int)(seconds / 60) % 60:00}:{(int)seconds % 60:00}";

    private static string Figure(double? seconds, double unit) =>
        seconds is { } s ? (s / unit).ToString("0.0", CultureInfo.InvariantCulture) : "not reached";

    /// <summary>What one season brought the player, by where its points came from.</summary>
    private sealed class SeasonTally(string id, int number, DateTime startUtc, DateTime endUtc)
    {
        public string Id { get; } = id;

        public int Number { get; } = number;

        public DateTime StartUtc { get; } = startUtc;

        public DateTime EndUtc { get; } = endUtc;

        public int Emergency { get; set; }

        public int Milestones { get; set; }

        public int Package { get; set; }

        public int Rewards { get; set; }

        public int Level { get; set; }

        public int? TopLevelDay { get; set; }

        public int? AutoCollectRows { get; set; }

        public int? FreeUnclaimedAtEnd { get; set; }

        public double? EndedAtPlaySeconds { get; set; }

        public bool TriedToBuy { get; set; }
    }
}
