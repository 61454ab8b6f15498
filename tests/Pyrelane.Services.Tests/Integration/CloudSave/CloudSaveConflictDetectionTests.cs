/*
 * Feeds pairs of local and remote metadata to the static conflict detector and reads the conflicts
 * back through their tracking context. The Side helper varies only version, savegame id and
 * playtime, the three things the shipped rules compare. The rules are registered in state shared
 * by the whole process, so these tests rely on repeated registration being harmless.
 */
using Pyrelane.Services.Integration.CloudSave.Conflicts;
using Pyrelane.Services.Integration.CloudSave.Metadata;

namespace Pyrelane.Services.Tests.Integration.CloudSave;

/// <summary>The shipped rules over two metadata sides.</summary>
public sealed class CloudSaveConflictDetectionTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs many times against the same
    /// static detector.
    /// </summary>
    public CloudSaveConflictDetectionTests() => CloudSaveConflictDetector.AddShippedEvaluators();

    private static CloudSaveConflictAssertData Side(int version, string id, double playSeconds) => new(
        version, new CloudSaveMetadata(id, 40, DateTime.MinValue, DateTime.MinValue, (long)(playSeconds * TimeSpan.TicksPerSecond), "d", null));

    /// <summary>
    /// Playtime conflicts only when the remote side leads by more than 600 seconds: 1000 against
    /// 1600 passes, 0.0001 seconds more does not, and a local lead of 4990 passes. The last row
    /// breaks all three rules and fixes their order.
    /// </summary>
    public static TheoryData<CloudSaveConflictAssertData, CloudSaveConflictAssertData, string> Cases => new()
    {
        { Side(2, "a", 1000), Side(2, "a", 1600), "" },
        { Side(2, "a", 1000), Side(2, "a", 1600.0001), "PlayTimeConflict" },
        { Side(2, "a", 5000), Side(2, "a", 10), "" },
        { Side(3, "a", 10), Side(0, "a", 10), "CloudSaveVersionConflict" },
        { Side(2, "abc", 10), Side(2, "ABC", 10), "SavegameIdConflict" },
        { Side(1, "a", 0), Side(2, "b", 5000), "CloudSaveVersionConflict SavegameIdConflict PlayTimeConflict" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_rules_report_in_their_order_and_a_longer_local_play_is_never_a_conflict(
        CloudSaveConflictAssertData local, CloudSaveConflictAssertData remote, string expected)
    {
        var found = CloudSaveConflictDetector.FindConflicts(local, remote);

        Assert.Equal(expected, string.Join(' ', found.Select(c => c.TrackingContext[CloudSaveConflictKeys.ConflictId])));
    }

    [Fact]
    public void A_version_conflict_carries_both_versions_and_a_side_without_a_record_cannot_be_compared()
    {
        var version = Assert.Single(CloudSaveConflictDetector.FindConflicts(Side(3, "a", 1), Side(0, "a", 1)));
        Assert.Equal((3, 0), ((int)version.TrackingContext["LocalCloudSaveVersion"], (int)version.TrackingContext["RemoteCloudSaveVersion"]));

        // The remote side has a version but no metadata, which is refused with an exception
        // instead of being reported as no conflict.
        Assert.Throws<InvalidOperationException>(() => CloudSaveConflictDetector.FindConflicts(Side(1, "a", 1), new(1, null)));
    }

    [Fact]
    public void A_second_rule_of_a_registered_class_changes_nothing()
    {
        CloudSaveConflictDetector.AddEvaluator(new PlaytimeConflictEvaluator());

        // A lead of 700 seconds breaks the playtime rule once; a second copy of the evaluator
        // would report it twice.
        Assert.Single(CloudSaveConflictDetector.FindConflicts(Side(2, "a", 0), Side(2, "a", 700)));
    }
}
