namespace Pyrelane.Foundation.Promises.Failures;

/// <summary>Raised when a race is run over no promise at all.</summary>
public sealed class EmptyRaceException() : Exception("Trying to Race an empty list of Promises");
