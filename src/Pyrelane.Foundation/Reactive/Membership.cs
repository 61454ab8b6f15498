namespace Pyrelane.Foundation.Reactive;

/// <summary>
/// One observer's place among the listeners of one of our streams. A membership can leave and join again; each joining
/// is a new entry in its host's list, so a listener that comes back is told in the order of its latest joining, as a
/// fresh subscription would be, while the membership itself is made once.
/// </summary>
internal abstract class Membership<T>(IObserver<T> observer)
{
    public IObserver<T> Observer => observer;

    /// <summary>The stream it listens to now, or null.</summary>
    public IMembershipHost<T>? Host { get; private set; }

    /// <summary>Counts the joinings, so an entry left behind by an earlier one is known as stale.</summary>
    public int Joinings { get; private set; }

    /// <summary>Joins <paramref name="host"/>; the entry to keep in its list.</summary>
    public Member<T> Enter(IMembershipHost<T> host)
    {
        Host = host;
        return new Member<T>(this, ++Joinings);
    }

    /// <summary>Let go by its host, which is stopping; false when it was not listening.</summary>
    public bool Release()
    {
        var was = Host is not null;
        Host = null;
        return was;
    }

    /// <summary>Leaves its host, if it listens to one.</summary>
    public void Depart()
    {
        if (Host is not { } host)
            return;
        Host = null;
        host.Leave(this);
    }
}
