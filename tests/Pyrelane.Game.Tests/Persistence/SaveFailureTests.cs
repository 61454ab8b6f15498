/*
 * Tests how failed savegame writes are sorted and reported. One test turns exceptions into a
 * failure kind directly. The other drives the rig's writer while folders block its temporary
 * files, and follows the health's failure value through a whole streak, from the first failure
 * until both files can be written again. It also checks that a failed write leaves the earlier
 * file content in place.
 */
using Pyrelane.Game.Persistence.Storage;

namespace Pyrelane.Game.Tests.Persistence;

public sealed class SaveFailureTests : IDisposable
{
    private readonly SavegameRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The second argument of IOException is its HResult. The same trouble comes in two forms, a
    /// bare error number such as 28 or a value of the form 0x8007xxxx, and both must land in one
    /// kind. The latter exceed the range of int, hence the unchecked casts.
    /// </summary>
    public static TheoryData<Exception, SaveFailureKind> Failures => new()
    {
        { new IOException("No space left on device", 28), SaveFailureKind.DiskFull },
        { new IOException("Disk quota exceeded", 122), SaveFailureKind.DiskFull },
        { new IOException("There is not enough space on the disk.", unchecked((int)0x80070070)), SaveFailureKind.DiskFull },
        { new UnauthorizedAccessException("Access to the path is denied."), SaveFailureKind.NotAllowed },
        { new IOException("Read-only file system", 30), SaveFailureKind.NotAllowed },
        { new IOException("The media is write protected.", unchecked((int)0x80070013)), SaveFailureKind.NotAllowed },
        { new IOException("Input/output error", 5), SaveFailureKind.Other },
        { new InvalidOperationException("odd"), SaveFailureKind.Other },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_write_is_sorted_by_what_the_player_can_do(Exception failure, SaveFailureKind kind)
    {
        // The path and the exception's message are carried over unchanged; only the kind is worked
        // out.
        var sorted = SaveFailure.From(failure, "/data");

        Assert.Equal(new SaveFailure(kind, "/data", failure.Message), sorted);
    }

    [Fact]
    public void One_streak_runs_from_the_first_failed_write_of_either_file_until_both_write_again_and_leaves_the_files_whole()
    {
        // Both files get good content first, so that there is something a failed write could
        // destroy.
        _rig.Writer.WriteSavegame("first");
        _rig.Writer.WriteBackup("first backup");
        _rig.Writer.Flush();
        var seen = new List<SaveFailureKind?>();
        // The list starts with null for the healthy state, so each later entry is a change: a kind
        // when a streak begins, null when it ends.
        _rig.Health.Failure.Subscribe(f => seen.Add(f?.Kind));
        // The writer goes through a file of this name before it replaces the real one. A folder of
        // the same name blocks that step and makes the write fail on each platform without
        // changing permissions.
        var primaryInTheWay = _rig.PrimaryPath + ".tmp";
        var backupInTheWay = _rig.BackupPath + ".tmp";

        Directory.CreateDirectory(primaryInTheWay);
        Directory.CreateDirectory(backupInTheWay);
        // Both writes fail here, and in the next round only the backup's does, which makes three
        // failures in all.
        Write("second");
        Directory.Delete(primaryInTheWay);
        Write("third");
        // The primary works again but the backup does not, so the streak goes on: no null yet, and
        // no second entry for the later failures.
        Assert.Equal([null, SaveFailureKind.NotAllowed], seen);
        Assert.Equal("third", File.ReadAllText(_rig.PrimaryPath));
        // Two attempts on the backup have failed by now, and its first content is still whole.
        Assert.Equal("first backup", File.ReadAllText(_rig.BackupPath));

        Directory.Delete(backupInTheWay);
        Write("fourth");

        Assert.Equal([null, SaveFailureKind.NotAllowed, null], seen);
        Assert.Equal("fourth", File.ReadAllText(_rig.BackupPath));
        // Three failed writes in one streak make one error line, and its end one more line.
        Assert.Contains("(NotAllowed)", Assert.Single(_rig.Logger.Errors), StringComparison.Ordinal);
        Assert.Single(_rig.Logger.Texts, t => t.Contains("Saving works again", StringComparison.Ordinal));
    }

    private void Write(string text)
    {
        // The primary lands before the backup is written, so which failure starts the streak is known.
        _rig.Writer.WriteSavegame(text);
        // Waits for the queued primary write, so its outcome is known before the backup's turn.
        _rig.Writer.Flush();
        try
        {
            _rig.Writer.WriteBackup(text);
        }
        catch (IOException)
        {
            // The schedule logs a failed backup; here only the streak matters.
        }

        _rig.Writer.Flush();
        // The health was built on the loop's driver, so a frame is stepped for the outcome to
        // reach its subscribers before a test looks.
        _rig.Loop.Step(TimeSpan.FromMilliseconds(16));
    }
}
