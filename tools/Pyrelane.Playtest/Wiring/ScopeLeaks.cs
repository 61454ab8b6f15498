using System.Collections.Concurrent;
using System.Reflection;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Playtest.Wiring;

/// <summary>
/// Finds the objects of ended scopes that the live scopes still hold: a level's controller kept by a game-root view's
/// button, a battle's model in the level's list. Walks every field from the objects of the live scopes and tells the
/// way to each ended object it reaches.
/// </summary>
public static class ScopeLeaks
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Read once per type, and shared by walks that run side by side.
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> _fields = new();
    private static readonly ConcurrentDictionary<Type, bool> _mayHold = new();

    /// <summary>
    /// The ways from an object of a live scope under <paramref name="root"/> to one of <paramref name="ended"/>, which
    /// names each object by its binding and scope; at most one way per ended object. The way never passes through
    /// <paramref name="watcher"/>, which keeps the ended scopes for reading.
    /// </summary>
    public static IReadOnlyList<string> Held(Scope root, IReadOnlyDictionary<object, string> ended, object watcher)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(ended);
        var from = new Dictionary<object, (object? Holder, string Edge)>(ReferenceEqualityComparer.Instance)
        {
            [watcher] = (null, "the watcher"),
        };
        var queue = new Queue<object>();
        foreach (var scope in Live(root))
        {
            foreach (var binding in scope.Bindings)
            {
                if (binding.Object is { } made && from.TryAdd(made, (null, $"{WiringIndex.Name(binding.Implementation)} of {scope}")))
                    queue.Enqueue(made);
            }
        }

        var held = new List<string>();
        while (queue.Count > 0)
        {
            var holder = queue.Dequeue();
            if (ReferenceEquals(holder, watcher))
                continue;
            if (ended.TryGetValue(holder, out var what))
            {
                held.Add($"{what} is held: {Way(holder, from)}");
                continue;
            }
            foreach (var (edge, value) in Referenced(holder))
            {
                if (from.TryAdd(value, (holder, edge)))
                    queue.Enqueue(value);
            }
        }
        return held;
    }

    private static IEnumerable<Scope> Live(Scope scope) => scope.Children.SelectMany(Live).Prepend(scope);

    private static string Way(object target, Dictionary<object, (object? Holder, string Edge)> from)
    {
        var steps = new List<string>();
        for (object? at = target; at is not null;)
        {
            var (holder, edge) = from[at];
            steps.Add(holder is null ? edge : $"{WiringIndex.Name(holder.GetType())}.{edge}");
            at = holder;
        }
        steps.Reverse();
        return string.Join(" -> ", steps);
    }

    private static IEnumerable<(string Edge, object Value)> Referenced(object holder)
    {
        var type = holder.GetType();
        if (Skipped(type))
            yield break;
        if (holder is Array array)
        {
            if (!MayHold(type.GetElementType()!))
                yield break;
            var i = 0;
            foreach (var item in array)
            {
                if (item is not null)
                    yield return ($"[{i}]", item);
                i++;
            }
            yield break;
        }
        foreach (var field in FieldsOf(type))
        {
            if (field.GetValue(holder) is { } value)
                yield return (field.Name, value);
        }
    }

    private static bool Skipped(Type type) =>
        type == typeof(string) || typeof(Type).IsAssignableFrom(type) || typeof(MemberInfo).IsAssignableFrom(type)
        || typeof(Assembly).IsAssignableFrom(type) || typeof(Module).IsAssignableFrom(type) || type == typeof(Pointer)
        || typeof(ParameterInfo).IsAssignableFrom(type);

    private static FieldInfo[] FieldsOf(Type type) => _fields.GetOrAdd(type, static t =>
    {
        var all = new List<FieldInfo>();
        for (var at = t; at is not null; at = at.BaseType)
            all.AddRange(at.GetFields(Fields).Where(static f => MayHold(f.FieldType)));
        return [.. all];
    });

    /// <summary>Whether a value of the type can lead to other objects: not a number, an enum, a pointer or a struct of those.</summary>
    private static bool MayHold(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type.IsPointer || type.IsByRef || type == typeof(decimal) || type == typeof(string))
            return false;
        if (!type.IsValueType)
            return true;
        // A struct's fields are value types too, so the walk down them ends; no struct holds itself.
        return _mayHold.GetOrAdd(type, static t => t.GetFields(Fields).Any(static f => MayHold(f.FieldType)));
    }
}
