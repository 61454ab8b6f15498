/*
 * Keeps the registered A/B tests in memory, answers which variant this device has and reports its
 * group as an event. A test must be registered before it is queried or published, because those
 * calls go through Find, which throws for an unknown identifier. The hashing and the choice of
 * group happen in ClientAbTest on first use, not at registration.
 */
using Pyrelane.Services.Analytics.Envelope.Device;
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Envelope.AbTesting;

/// <summary>Client-side A/B tests.</summary>
public interface IClientAbTestingService
{
    void RegisterClientAbTest(string abTestIdentifier, IClientAbTestingVariant?[] variants, IClientAbTestingVariant? controlVariant);

    IClientAbTestingVariant GetClientVariant(string abTestIdentifier);

    bool IsClientVariantNull(string abTestIdentifier);

    void PublishAbTestingEvent(string abTestIdentifier, bool isPublishedImmediately, bool isExcludingMetaData);
}

/// <summary>Splits devices into groups by a hash of their id, without asking any server; nothing is stored.</summary>
public sealed class ClientAbTestingService(IDataPlatformSdk sdk, IDeviceMetadata device, IDeviceHash hash) : IClientAbTestingService
{
    private readonly Dictionary<string, ClientAbTest> _tests = [];

    public void RegisterClientAbTest(string abTestIdentifier, IClientAbTestingVariant?[] variants, IClientAbTestingVariant? controlVariant)
    {
        // Null may stand for the control or for variants, but not for both, so a true
        // IsClientVariantNull points to one side only.
        if (string.IsNullOrWhiteSpace(abTestIdentifier) || variants is null || variants.Length == 0
            || (controlVariant is null && variants.Any(v => v is null)))
        {
            throw new ClientAbTestingException("Failed to register client AB test: please check supplied test identifier and variants. "
                + "A/B Test Identifier: " + abTestIdentifier);
        }
        if (_tests.ContainsKey(abTestIdentifier))
            throw new ClientAbTestingException("Registering client AB test where the identifier already exists. Test Identifier: " + abTestIdentifier);
        // The device id is read once here, so a later change of it does not move the device within
        // this test.
        _tests[abTestIdentifier] = new ClientAbTest(abTestIdentifier, variants, controlVariant, device.DeviceId ?? "", hash);
    }

    public IClientAbTestingVariant GetClientVariant(string abTestIdentifier) => Find(abTestIdentifier).DeterminedVariant;

    public bool IsClientVariantNull(string abTestIdentifier) => Find(abTestIdentifier).IsNullVariant;

    public void PublishAbTestingEvent(string abTestIdentifier, bool isPublishedImmediately, bool isExcludingMetaData)
    {
        // Asking for the group name determines the variant if nothing has read it yet.
        // isExcludingMetaData reaches the SDK only on the immediate path.
        var test = Find(abTestIdentifier);
        var payload = new ClientAbTestSamplingPayload(test.GetTestGroupName(), abTestIdentifier);
        if (isPublishedImmediately)
            sdk.PublishImmediately(payload, isExcludingMetaData);
        else
            sdk.Publish(payload);
    }

    private ClientAbTest Find(string identifier) =>
        _tests.TryGetValue(identifier, out var test) ? test : throw new ClientAbTestingException("Could not find test with identifier " + identifier);
}
