namespace Pyrelane.Foundation.Reactive;

/// <summary>A stream that keeps its listeners as memberships, which may come and go.</summary>
internal interface IMembershipHost<T>
{
    /// <summary>Takes <paramref name="member"/> in as a subscription would, or tells it at once that the stream has ended.</summary>
    void Attach(Membership<T> member);

    /// <summary>Forgets <paramref name="member"/>, which has just left.</summary>
    void Leave(Membership<T> member);
}
