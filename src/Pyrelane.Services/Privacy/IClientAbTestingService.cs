namespace Pyrelane.Services.Privacy;

/// <summary>The analytics client's client-side A/B tests, as far as the age prompt's test needs them.</summary>
public interface IClientAbTestingService
{
    /// <summary>Registers a test; a null control means an empty control variant.</summary>
    void RegisterClientTest(string name, IReadOnlyList<object> variants, object? control);

    void PublishAbTestingEvent(string name, bool excludeMetadata);

    /// <summary>True when the device falls into the test's empty control variant.</summary>
    bool IsClientVariantNull(string name);
}
