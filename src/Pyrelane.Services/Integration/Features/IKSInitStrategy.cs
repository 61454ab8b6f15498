namespace Pyrelane.Services.Integration.Features;

/// <summary>Marks the object that decides when the live-operations features start.</summary>
public interface IKSInitStrategy;
