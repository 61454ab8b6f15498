namespace Pyrelane.Services.Integration.CloudSave.Conflicts;

/// <summary>
/// The rules that decide whether the local savegame may replace the cloud one, at most one per class, run in the order
/// they were added. The rules hold no state, so every game in the process shares the one registry; tests of several games in one
/// process may add and read it at once, so it is guarded.
/// </summary>
public static class CloudSaveConflictDetector
{
    private static readonly List<ICloudSaveConflictEvaluator> _evaluators = [];
    private static readonly Lock _gate = new();

    public static void AddEvaluator(ICloudSaveConflictEvaluator evaluator)
    {
        ArgumentNullException.ThrowIfNull(evaluator);
        lock (_gate)
        {
            if (!_evaluators.Exists(e => e.GetType() == evaluator.GetType()))
                _evaluators.Add(evaluator);
        }
    }

    public static void RemoveEvaluator(ICloudSaveConflictEvaluator evaluator)
    {
        ArgumentNullException.ThrowIfNull(evaluator);
        lock (_gate)
            _evaluators.RemoveAll(e => e.GetType() == evaluator.GetType());
    }

    public static void ClearEvaluators()
    {
        lock (_gate)
            _evaluators.Clear();
    }

    /// <summary>Every conflict the rules find, in their order; a rule that cannot compare the two sides throws.</summary>
    public static List<CloudSaveConflict> FindConflicts(CloudSaveConflictAssertData local, CloudSaveConflictAssertData remote)
    {
        var conflicts = new List<CloudSaveConflict>();
        ICloudSaveConflictEvaluator[] evaluators;
        lock (_gate)
            evaluators = [.. _evaluators];
        foreach (var evaluator in evaluators)
            evaluator.Evaluate(local, remote, conflicts);
        return conflicts;
    }

    /// <summary>Registers the three shipped rules: version, savegame id, play time.</summary>
    public static void AddShippedEvaluators()
    {
        AddEvaluator(new CloudSaveVersionConflictEvaluator());
        AddEvaluator(new SavegameIdConflictEvaluator());
        AddEvaluator(new PlaytimeConflictEvaluator());
    }
}
