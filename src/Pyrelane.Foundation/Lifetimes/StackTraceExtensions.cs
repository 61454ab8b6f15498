using System.Diagnostics;

namespace Pyrelane.Foundation.Lifetimes;

/// <summary>Names a traced lifecycle after the first line of its creation that lies outside the plumbing.</summary>
public static class StackTraceExtensions
{
    /// <summary>
    /// "{labelStart}_{file}:{line}:{n}" for the first frame outside files named after <paramref name="labelStart"/>,
    /// abstract bases and the scope layer, where n counts the lifecycles made at that line so far; "_X" when the stack
    /// is empty and "_Y" when no frame qualifies.
    /// </summary>
    public static string GetName(this StackTrace stack, string labelStart, IDictionary<string, int> labelDictionary)
    {
        ArgumentNullException.ThrowIfNull(stack);
        if (stack.FrameCount == 0)
            return $"{labelStart}_X";
        var frame = stack.GetFrames().FirstOrDefault(f =>
            f.NotContains(labelStart) && f.NotContains("Abstract") && f.NotContains("Scopes"));
        if (frame is null)
            return $"{labelStart}_Y";
        var label = $"{Path.GetFileName(frame.GetFileName())}:{frame.GetFileLineNumber()}";
        return $"{labelStart}_{label}:{Occurrences(label, labelDictionary)}";
    }

    /// <summary>Counts <paramref name="label"/>: 0 the first time, one more on every later call.</summary>
    public static int Occurrences(string label, IDictionary<string, int> dictionary)
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        dictionary[label] = dictionary.TryGetValue(label, out var count) ? count + 1 : 0;
        return dictionary[label];
    }

    /// <summary>True when the frame's source file is known and its name does not contain <paramref name="text"/>.</summary>
    public static bool NotContains(this StackFrame frame, string text) =>
        frame.GetFileName() is { } file && !Path.GetFileName(file).Contains(text, StringComparison.Ordinal);
}
