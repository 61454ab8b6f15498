using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.EventCities;

/// <summary>The once-flags of one event.</summary>
public interface IOccursOncePerEventPersistence
{
    /// <summary>The flag of <paramref name="key"/>; every request returns the same object.</summary>
    IReadOnlyReactiveProperty<bool> HasOccurred(OccursOncePerEventKey key);

    void SetOccurred(OccursOncePerEventKey key, bool occured);
}

/// <summary>Keeps each set flag once in the record's key list.</summary>
public sealed class OccursOncePerEventPersistence(OccursOncePerEventSavegame savegame, IDisposer disposer)
    : IOccursOncePerEventPersistence
{
    private readonly Dictionary<OccursOncePerEventKey, ReactiveProperty<bool>> _flags = [];

    public IReadOnlyReactiveProperty<bool> HasOccurred(OccursOncePerEventKey key) => Flag(key);

    public void SetOccurred(OccursOncePerEventKey key, bool occured)
    {
        if (occured && !savegame.Keys.Contains(key))
            savegame.Keys.Add(key);
        else if (!occured)
            savegame.Keys.Remove(key);
        Flag(key).Value = occured;
    }

    private ReactiveProperty<bool> Flag(OccursOncePerEventKey key)
    {
        if (!_flags.TryGetValue(key, out var flag))
            _flags[key] = flag = new ReactiveProperty<bool>(savegame.Keys.Contains(key)).AddTo(disposer);
        return flag;
    }
}
