using System.Globalization;
using System.Reactive.Linq;
using System.Text.Json;
using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Tutorial.Lessons.FireEmergency;
using Pyrelane.Game.TutorialState;
using Pyrelane.StandIns.Analytics;

namespace Pyrelane.Playtest.Pace;

/// <summary>
/// What a played run told analytics: every change of the gem balance against the economy transactions the event hub
/// received with gems in them, the envelopes sent without the player's progress once a savegame was loaded, and the
/// video requests of the ad boost, the welcome back and the instant cash that carried no context. The gems the chief
/// gives in the fire-emergency lesson are the one change the game leaves unreported (the lesson's gem step only adds
/// them; the chest opened on them at once is reported as a skip), so they are counted apart: the changes reported
/// equal the changes less these gifts.
/// </summary>
public sealed class PaceAnalytics(GameDriver game) : IDisposable
{
    private static readonly string[] _placements =
        [nameof(RewardedVideoPlacement.AdBoost), nameof(RewardedVideoPlacement.DoubleIdleCash), nameof(RewardedVideoPlacement.InstantCash)];

    private readonly List<IDisposable> _subscriptions = [];
    private IScope? _savegame;
    private IScope? _root;

    public int GemChanges { get; private set; }

    public int LessonGemGifts { get; private set; }

    public int AdRequests { get; private set; }

    public int AdRequestsWithoutContext { get; private set; }

    /// <summary>The city the bot plays, whose lesson may be giving gems.</summary>
    public IScope? City { get; set; }

    /// <summary>Listens to the savegame's gems and the game root's videos, again whenever either scope is made anew.</summary>
    public void Follow()
    {
        if (game.Host.SceneScope((int)SceneIndex.Savegame) is { } savegame && !ReferenceEquals(savegame, _savegame))
        {
            _savegame = savegame;
            var gems = savegame.Resolve<IGemsPersistence>().Gems;
            var before = gems.Value;
            _subscriptions.Add(gems.Skip(1).Subscribe(now =>
            {
                GemChanges++;
                if (IsLessonGift(now - before))
                    LessonGemGifts++;
                before = now;
            }));
        }

        if (game.Host.SceneScope((int)SceneIndex.GameRoot) is { } root && !ReferenceEquals(root, _root))
        {
            _root = root;
            _subscriptions.Add(root.Resolve<IRewardedVideoService>().VideoRequested.Subscribe(r =>
            {
                if (!_placements.Contains(r.AdPlacement))
                    return;
                AdRequests++;
                if (r.Context is null)
                    AdRequestsWithoutContext++;
            }));
        }
    }

    /// <summary>The closing lines, once the hub has had the time to receive what is still on its way.</summary>
    public IEnumerable<string> SummaryLines()
    {
        game.Advance(TimeSpan.FromSeconds(40));
        var envelopes = game.Host.Project.Resolve<EventHubStandIn>().ParsedEnvelopes;
        var reported = envelopes.Count(e => e.GetProperty("EventName").GetString() == "EconomyTransaction" && MovesGems(e.GetProperty("Payload")));
        var first = envelopes.ToList().FindIndex(HasProgress);
        var withoutProgress = first < 0 ? envelopes.Count : envelopes.Skip(first).Count(e => !HasProgress(e));
        yield return $"gem_changes {GemChanges}";
        yield return $"gem_changes_reported {reported}";
        yield return $"gem_changes_lesson_gifts {LessonGemGifts}";
        yield return $"envelopes {envelopes.Count}";
        yield return $"envelopes_without_progress {withoutProgress}";
        yield return $"ad_requests {AdRequests}";
        yield return $"ad_requests_without_context {AdRequestsWithoutContext}";
        foreach (var line in GemLedger(envelopes))
            yield return line;
    }

    /// <summary>
    /// Where the reported gems came from and went in each city: gems received and spent by transaction source, a
    /// purchase named with what it bought (instant cash and chests both go through the in-game shop).
    /// </summary>
    private static IEnumerable<string> GemLedger(IEnumerable<JsonElement> envelopes)
    {
        var ledger = new SortedDictionary<int, SortedDictionary<string, (double In, double Out)>>();
        foreach (var envelope in envelopes.Where(static e => e.GetProperty("EventName").GetString() == "EconomyTransaction"))
        {
            var payload = envelope.GetProperty("Payload");
            var received = payload.GetProperty("Received").EnumerateArray().ToList();
            var spent = payload.GetProperty("Spent").EnumerateArray().ToList();
            var gemsIn = received.Where(IsGems).Sum(static l => l.GetProperty("Amount").GetDouble());
            var gemsOut = spent.Where(IsGems).Sum(static l => l.GetProperty("Amount").GetDouble());
            if (gemsIn == 0 && gemsOut == 0)
                continue;
            var city = envelope.GetProperty("Progress") is { ValueKind: JsonValueKind.Object } progress
                && progress.TryGetProperty("CurrentCity", out var current) ? current.GetInt32() : 0;
            var source = payload.GetProperty("Source").GetString() ?? "?";
            var bought = received.Where(static l => !IsGems(l)).Select(static l => l.GetProperty("Type").GetString()).Distinct().ToList();
            if (gemsOut > 0 && bought.Count > 0)
                source += "(" + string.Join('+', bought) + ")";
            if (!ledger.TryGetValue(city, out var sources))
                ledger[city] = sources = [];
            var (had, gave) = sources.GetValueOrDefault(source);
            sources[source] = (had + gemsIn, gave + gemsOut);
        }

        foreach (var (city, sources) in ledger)
        {
            static string Lines(IEnumerable<(string Source, double Gems)> lines) =>
                string.Join(", ", lines.Where(static l => l.Gems > 0).Select(static l => string.Create(CultureInfo.InvariantCulture, $"{l.Source} {l.Gems:0}")));
            yield return string.Create(CultureInfo.InvariantCulture,
                $"gem_ledger city {city}: in {sources.Values.Sum(static v => v.In):0} ({Lines(sources.Select(static s => (s.Key, s.Value.In)))}); "
                + $"out {sources.Values.Sum(static v => v.Out):0} ({Lines(sources.Select(static s => (s.Key, s.Value.Out)))})");
        }
    }

    private static bool IsGems(JsonElement line) => line.GetProperty("Type").GetString() is "PremiumCurrency" or "Gems";

    public void Dispose()
    {
        foreach (var subscription in _subscriptions)
            subscription.Dispose();
        _subscriptions.Clear();
    }

    // The chief's gift: the lesson is running and the gems rise by exactly its chest's half price.
    private bool IsLessonGift(double rise) =>
        City is { } level
        && level.TryResolve<ITutorialStateModel>(out var state)
        && state.ActiveTutorials.Contains(TutorialType.FireEmergencyTutorial)
        && level.TryResolve<FireEmergencyTutorialModel>(out var lesson)
        && rise == lesson.GetTutorialChestGemPrice();

    private static bool HasProgress(JsonElement envelope) => envelope.GetProperty("Progress").ValueKind != JsonValueKind.Null;

    private static bool MovesGems(JsonElement payload) =>
        payload.GetProperty("Received").EnumerateArray().Concat(payload.GetProperty("Spent").EnumerateArray()).Any(IsGems);
}
