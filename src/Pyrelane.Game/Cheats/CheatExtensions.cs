using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Extensions;

namespace Pyrelane.Game.Cheats;

/// <summary>Binding console containers, and stepping a number option through a sparse list of valid values.</summary>
public static class CheatExtensions
{
    /// <summary>
    /// In a debug build, <typeparamref name="T"/> made as soon as the scope is built and found under itself and its
    /// interfaces; in any other build nothing.
    /// </summary>
    public static void BindCheats<T>(this IScopeBuilder scope, IBuildInfoProvider buildInfo)
        where T : AbstractCheatContainer => scope.BindDebug<T>(buildInfo)?.NonLazy();

    /// <summary>
    /// The value a number field should show after a step from <paramref name="previousValue"/> to
    /// <paramref name="currentValue"/>: a valid value as it is, else the next valid value in the step's direction, taken
    /// round the end of the list when <paramref name="loopValues"/> is set and stopping at the end otherwise.
    /// </summary>
    public static int ClampValue(int previousValue, int currentValue, IEnumerable<int> validValues, bool loopValues)
    {
        var values = validValues.ToList();
        if (values.Count == 0 || values.Contains(currentValue))
            return currentValue;
        var previousAt = values.IndexOf(previousValue);
        if (currentValue > previousValue)
        {
            if (previousAt >= 0 && previousAt + 1 < values.Count)
                return values[previousAt + 1];
            return loopValues ? values[0] : values[^1];
        }

        if (currentValue < previousValue)
        {
            if (previousAt < 0)
                return values[^1];
            if (previousAt > 0)
                return values[previousAt - 1];
            return loopValues ? values[^1] : values[0];
        }

        return currentValue;
    }
}
