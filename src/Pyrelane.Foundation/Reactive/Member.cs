namespace Pyrelane.Foundation.Reactive;

/// <summary>An entry of a host's list: who listens, and which of its joinings the entry stands for.</summary>
internal readonly record struct Member<T>(Membership<T> Who, int Joining)
{
    public bool IsIn(IMembershipHost<T> host) => ReferenceEquals(Who.Host, host) && Who.Joinings == Joining;

    /// <summary>Takes the entries no longer in <paramref name="host"/> out of its list in one pass, keeping the order.</summary>
    public static void Sweep(List<Member<T>> members, IMembershipHost<T> host)
    {
        var kept = 0;
        for (var i = 0; i < members.Count; i++)
        {
            if (members[i].IsIn(host))
                members[kept++] = members[i];
        }

        members.RemoveRange(kept, members.Count - kept);
    }

    /// <summary>
    /// Takes the entry of <paramref name="who"/>'s latest joining out of <paramref name="members"/>, looking from the end,
    /// where a listener that came lately stands.
    /// </summary>
    public static void Remove(List<Member<T>> members, Membership<T> who)
    {
        for (var i = members.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(members[i].Who, who) && members[i].Joining == who.Joinings)
            {
                members.RemoveAt(i);
                return;
            }
        }
    }
}
