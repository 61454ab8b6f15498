namespace Pyrelane.Foundation.Reactive;

/// <summary>An entry of a host's list: who listens, and which of its joinings the entry stands for.</summary>
internal readonly record struct Member<T>(Membership<T> Who, int Joining)
{
    public bool IsIn(IMembershipHost<T> host) => ReferenceEquals(Who.Host, host) && Who.Joinings == Joining;
}
