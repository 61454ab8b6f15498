namespace Pyrelane.Services.Analytics.Envelope;

/// <summary>Marks an object that supplies envelope metadata.</summary>
public interface IMetadata;
