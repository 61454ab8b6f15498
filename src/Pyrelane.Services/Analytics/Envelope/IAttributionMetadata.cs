namespace Pyrelane.Services.Analytics.Envelope;

/// <summary>How this installation was acquired.</summary>
public interface IAttributionMetadata : IMetadata
{
    bool? Organic { get; }
    string? MediaSource { get; }
    string? Id { get; }
}
