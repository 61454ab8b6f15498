using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pyrelane.Driver;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Playtest.Kill;
using Pyrelane.Services.Integration;
using Pyrelane.Services.Integration.CloudSave.Sync;
using Pyrelane.Services.LiveOps.SignIn;
using Pyrelane.StandIns.Backend;
using Pyrelane.StandIns.SignIn;

namespace Pyrelane.Playtest.Pace;

/// <summary>
/// The cloud copy as the pace player's savegame leaves it: each savegame the backend took, each it answered with a
/// failure, each conflict flagged, and the longest stretch of online play outside a lesson that holds the game in
/// which no upload went through. Uploads are read from the backend's answers, one by one, so two uploads between two
/// looks count as two and a savegame sent but not yet answered counts once its answer comes.
/// </summary>
public sealed class PaceCloudSave(GameDriver game)
{
    /// <summary>The name the player signs in under on both computers.</summary>
    public const string RestoringPlayer = "Pace";

    private LocalBackendHandler? _backend;
    private int _answersRead;
    private int _uploads;
    private int _failures;
    private bool _conflict;
    private int _conflicts;
    private double _gap;
    private double _longestGap;
    private double _lastSeconds;

    /// <summary>The cash of the city when the last upload went through.</summary>
    public double? CashAtLastUpload { get; private set; }

    /// <summary>One look after <paramref name="playSeconds"/> of play; <paramref name="heldByLesson"/> while a lesson holds the game.</summary>
    public void Follow(double playSeconds, bool heldByLesson, double cash)
    {
        // The first look comes after the introduction, which holds the game: nothing before it counts.
        var step = _lastSeconds == 0 ? 0 : playSeconds - _lastSeconds;
        _lastSeconds = playSeconds;
        if (game.Host.SceneScope((int)SceneIndex.GameRoot) is not { } root
            || !game.Host.Project.TryResolve<LocalBackendHandler>(out var backend))
            return;
        if (!ReferenceEquals(backend, _backend))
        {
            _backend = backend;
            _answersRead = 0;
        }

        var uploaded = false;
        for (; _answersRead < backend.Answers.Count; _answersRead++)
        {
            var answer = backend.Answers[_answersRead];
            if (!IsSavegameUpload(answer.Request))
                continue;
            if (answer.IsSuccess)
            {
                _uploads++;
                uploaded = true;
            }
            else
            {
                _failures++;
            }
        }

        if (uploaded)
        {
            CashAtLastUpload = cash;
            _gap = 0;
        }
        else if (game.Connectivity.IsOn && !heldByLesson)
        {
            _gap += step;
            _longestGap = Math.Max(_longestGap, _gap);
        }

        var conflict = root.Resolve<ICloudSaveUploader>().HasConflict.Value;
        if (conflict && !_conflict)
            _conflicts++;
        _conflict = conflict;
    }

    private static bool IsSavegameUpload(string request) =>
        request.StartsWith("PUT ", StringComparison.Ordinal) && request.Contains("/savegame", StringComparison.Ordinal);

    /// <summary>A sitting ends: the time away is no play, so a stretch without an upload starts again on return.</summary>
    public void SittingEnded() => _gap = 0;

    /// <summary>1 when a second computer on the same backend took the cloud's savegame with the cash of the last upload; null until tried.</summary>
    public int? RestoreMatch { get; private set; }

    /// <summary>
    /// After the last sitting: the player signs in and quits, and a second data folder naming the same backend folder,
    /// signed in as the same player, takes the cloud's savegame through the conflict panel. The match holds when every
    /// city's cash of the reloaded savegame equals that of the savegame last uploaded.
    /// </summary>
    public void RestoreOnSecondComputer(TextWriter output, Action settle)
    {
        ArgumentNullException.ThrowIfNull(settle);
        _settle = settle;
        RestoreMatch = 0;
        var second = Directory.CreateTempSubdirectory("pyrelane-pace-second").FullName;
        try
        {
            RestoreMatch = Restore(second, output) ? 1 : 0;
        }
        catch (DriverException e)
        {
            output.WriteLine($"   the second computer did not take the cloud's savegame: {e.Message[..Math.Min(400, e.Message.Length)]}");
        }
        finally
        {
            Directory.Delete(second, recursive: true);
        }
    }

    private Action _settle = static () => { };

    private bool Restore(string second, TextWriter output)
    {
        var dialog = game.Host.Project.Resolve<StandInSignInDialog>();
        // The account button steps aside while a panel is open, and a greeting may open just as it is pressed: the
        // player deals with what opened and presses it again.
        for (var attempt = 1; !dialog.IsOpen; attempt++)
        {
            var panels = string.Join(", ", game.Interface.ShownElements().OfType<PanelView>().Select(static p => p.GetType().Name));
            if (attempt > 3)
                throw new DriverException($"the account button opened no dialog in three tries ({(panels.Length > 0 ? panels : "no panel")} open)");
            if (attempt > 1)
                output.WriteLine($"   the account button opened no dialog ({(panels.Length > 0 ? panels : "no panel")} open); the player settles that and presses it again");
            _settle();
            if (!dialog.OpenButton.IsShown)
                continue;
            game.Click(dialog.OpenButton);
            for (var frame = 0; frame < 120 && !dialog.IsOpen; frame++)
                game.Frames();
        }

        dialog.NameField.Text.Value = RestoringPlayer;
        game.Click(dialog.SignInButton);
        game.Minimise(TimeSpan.FromSeconds(5));
        var backend = game.Host.Project.Resolve<LocalBackendHandler>();
        game.RunUntil(() => backend.Requests.Any(r => r.Contains("/account-linking", StringComparison.Ordinal)), maxFrames: 60 * 30,
            what: "the account linked to the player");
        game.Frames(60);
        var account = game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<IAccountService>().Id;
        var folder = Path.Combine(game.DataFolder, "local-backend");
        var at = game.Clock.Now.AddMinutes(1);
        game.Quit();

        Directory.CreateDirectory(Path.Combine(second, "platform"));
        File.WriteAllText(Path.Combine(second, "settings.json"),
            JsonSerializer.Serialize(new Dictionary<string, string> { ["localBackendFolder"] = folder }));
        File.WriteAllText(Path.Combine(second, "platform", "player.json"),
            JsonSerializer.Serialize(new GameServicesPlayer("stand-in-" + RestoringPlayer.ToLowerInvariant(), RestoringPlayer, "")));
        using var other = new GameDriver(seed: 13, dataFolder: second, startsAt: at);
        other.RunUntil(() => other.VisibleTexts().Contains("Which savegame do you want to keep?"), maxFrames: 60 * 200,
            what: "the conflict offered on the second computer");
        // The quit may upload once more, so the savegame to compare with is the cloud's as the second computer finds it.
        var slot = other.Host.Project.Resolve<LocalBackendHandler>().State.Slot(account, 0)
            ?? throw new DriverException("the cloud holds no savegame");
        var outer = JsonNode.Parse(slot.Body)!.AsObject();
        var uploadedId = outer["Id"]!.GetValue<string>();
        var uploaded = SavegameStamp.Unpack(outer)["Data"]!["CashSavegame"]!["Cash"]!.AsObject()
            .ToDictionary(p => int.Parse(p.Key, CultureInfo.InvariantCulture), p => p.Value!.GetValue<double>());
        other.Advance(TimeSpan.FromSeconds(3.6));
        other.Click("Take the cloud's");
        other.Advance(TimeSpan.FromSeconds(3.6));
        other.Click("Continue");
        Savegame Loaded() => other.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<Savegame>();
        other.RunUntil(() => other.InCity && Loaded().Id == uploadedId, maxFrames: 60 * 60, what: "the cloud's savegame loaded");
        var restored = Loaded().Data.CashSavegame.Cash;
        var match = restored.Count == uploaded.Count && uploaded.All(p => restored.TryGetValue(p.Key, out var cash) && cash == p.Value);
        output.WriteLine($"   the second computer took savegame {uploadedId}: cash {Describe(restored)} against {Describe(uploaded)} uploaded");
        return match;
    }

    private static string Describe(IReadOnlyDictionary<int, double> cash) =>
        string.Join(", ", cash.OrderBy(p => p.Key).Select(p => string.Create(CultureInfo.InvariantCulture, $"city {p.Key} {p.Value:0.##}")));

    public IEnumerable<string> SummaryLines()
    {
        yield return $"cloud_uploads {_uploads}";
        yield return $"cloud_upload_failures {_failures}";
        yield return $"cloud_conflicts {_conflicts}";
        yield return string.Create(CultureInfo.InvariantCulture, $"cloud_longest_gap_s {_longestGap:0}");
        if (RestoreMatch is { } match)
            yield return $"cloud_restore_match {match}";
    }
}
