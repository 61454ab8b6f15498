using System.Globalization;
using Pyrelane.Driver;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Services.Integration;
using Pyrelane.Services.Integration.CloudSave.Sync;
using Pyrelane.StandIns.Backend;

namespace Pyrelane.Playtest.Pace;

/// <summary>
/// The cloud copy as the pace player's savegame leaves it: each upload that raised the cloud slot's version, each
/// savegame sent that did not, each conflict flagged, and the longest stretch of online play outside a lesson that
/// holds the game in which no upload went through.
/// </summary>
public sealed class PaceCloudSave(GameDriver game)
{
    private int _version = -1;
    private int _puts;
    private int _uploads;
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
        var account = root.Resolve<IAccountService>().Id;
        _puts = backend.Requests.Count(r => r.StartsWith("PUT ", StringComparison.Ordinal) && r.Contains("/savegame", StringComparison.Ordinal));
        if (account is { Length: > 0 } && backend.State.Slot(account, 0) is { } slot && slot.Version != _version)
        {
            if (_version >= 0 || slot.Version > 0)
                _uploads++;
            _version = slot.Version;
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

    /// <summary>A sitting ends: the time away is no play, so a stretch without an upload starts again on return.</summary>
    public void SittingEnded() => _gap = 0;

    public IEnumerable<string> SummaryLines()
    {
        yield return $"cloud_uploads {_uploads}";
        yield return $"cloud_upload_failures {Math.Max(0, _puts - _uploads)}";
        yield return $"cloud_conflicts {_conflicts}";
        yield return string.Create(CultureInfo.InvariantCulture, $"cloud_longest_gap_s {_longestGap:0}");
    }
}
