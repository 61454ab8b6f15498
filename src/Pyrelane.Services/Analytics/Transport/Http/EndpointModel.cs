namespace Pyrelane.Services.Analytics.Transport.Http;

/// <summary>The endpoint service's answer: where to post batches and the short-lived token for it.</summary>
public sealed record EndpointModel(string? HttpVerb, string? Url, string? ContentType, string? Authorization, DateTime ValidUntilUtc)
{
    /// <summary>Hides the token, so that a logged endpoint never carries it.</summary>
    public override string ToString() => $"{nameof(EndpointModel)} {{ valid until {ValidUntilUtc:O} }}";
}
