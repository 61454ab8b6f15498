namespace Pyrelane.Services.Integration;

/// <summary>Marks the object that decides when the live-operations features start.</summary>
public interface IKSInitStrategy;
