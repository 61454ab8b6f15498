namespace Pyrelane.Foundation.Promises.Outcomes;

/// <summary>The settled result of one promise held as a plain value: the value it resolved with or its reason.</summary>
public interface IPromiseOutcome<A, E>
{
    /// <summary>True when the outcome holds a value; both outputs are written either way.</summary>
    bool Get(out A value, out E reason);
}
