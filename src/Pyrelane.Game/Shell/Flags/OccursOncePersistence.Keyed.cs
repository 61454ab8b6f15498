using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Shell.Flags;

/// <summary>Has-happened flags keyed by the members of an enumeration.</summary>
public interface IOccursOncePersistence<T>
    where T : struct, Enum
{
    IReadOnlyReactiveProperty<bool> HasOccurred(T key);

    void SetOccurred(T key, bool occured);

    /// <summary>Clears every flag; properties handed out before follow.</summary>
    void Reset();
}

/// <summary>Keeps the section's key list and one property per key asked for, made on first request.</summary>
public class OccursOncePersistence<T>(OccursOnceSavegame<T> savegame, IDisposer disposer) : IOccursOncePersistence<T>
    where T : struct, Enum
{
    private readonly Dictionary<T, ReactiveProperty<bool>> _flags = [];

    public IReadOnlyReactiveProperty<bool> HasOccurred(T key) => Flag(key);

    public void SetOccurred(T key, bool occured)
    {
        var held = savegame.Keys.Contains(key);
        if (occured && !held)
            savegame.Keys.Add(key);
        else if (!occured && held)
            savegame.Keys.Remove(key);
        Flag(key).Value = occured;
    }

    public virtual void Reset()
    {
        savegame.Keys.Clear();
        foreach (var flag in _flags.Values)
            flag.Value = false;
    }

    private ReactiveProperty<bool> Flag(T key)
    {
        if (!_flags.TryGetValue(key, out var flag))
            _flags[key] = flag = new ReactiveProperty<bool>(savegame.Keys.Contains(key)).AddTo(disposer);
        return flag;
    }
}
