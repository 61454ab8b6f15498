/*
 * Splits devices between the control and the variants of client-side A/B tests and reports the
 * outcome to the data platform. ClientAbTestingService validates and holds the tests by
 * identifier, and each ClientAbTest hashes the device id on first use and caches the variant it
 * picks. Registration has to come before a query or a publish for the same identifier. Variants
 * are told apart by reference, so callers get back the very instances they registered, or a
 * NullClientAbTestingVariant where they passed null.
 */
using System.Globalization;
using System.Text;
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Envelope;

/// <summary>A variant of a client-side A/B test, compared by identity.</summary>
public interface IClientAbTestingVariant;

/// <summary>A variant that carries one flag.</summary>
public sealed class BoolClientAbTestingVariant(bool variant) : IClientAbTestingVariant
{
    /// <summary>
    /// GetClientVariant hands out the registered instance itself, so setting this is seen by each
    /// holder of the variant.
    /// </summary>
    public bool Variant { get; set; } = variant;
}

/// <summary>Stands for the absence of a variant.</summary>
public sealed class NullClientAbTestingVariant : IClientAbTestingVariant;

/// <summary>A misuse of the client-side A/B tests.</summary>
public sealed class ClientAbTestingException(string message) : Exception(message);

/// <summary>The group a device fell into, reported once per sampling.</summary>
public sealed record ClientAbTestSamplingPayload(string TestGroup, string TestName) : IDataPlatformPayload
{
    public string GetEventName() => "ClientABTestSampling";
}

/// <summary>The 128-bit hash a device's group is computed from; it must never change between versions.</summary>
public interface IDeviceHash
{
    /// <summary>The hash of the bytes as 32 hexadecimal digits.</summary>
    string Hash128Hex(byte[] data);
}

/// <summary>One test: its variants, its control and the variant this device fell into.</summary>
public sealed class ClientAbTest
{
    private readonly string _deviceId;
    private readonly IDeviceHash _hash;
    /// <summary>
    /// Null until DeterminedVariant is first read; afterwards the hash is not computed again.
    /// </summary>
    private IClientAbTestingVariant? _determined;

    public ClientAbTest(string identifier, IClientAbTestingVariant?[] variants, IClientAbTestingVariant? control, string deviceId,
        IDeviceHash hash)
    {
        Identifier = identifier;
        // A separate placeholder for each null keeps the entries distinct by reference, which
        // GetTestGroupName relies on to find the right index.
        Variants = [.. variants.Select(v => v ?? new NullClientAbTestingVariant())];
        Control = control ?? new NullClientAbTestingVariant();
        (_deviceId, _hash) = (deviceId, hash);
    }

    public string Identifier { get; }

    public IReadOnlyList<IClientAbTestingVariant> Variants { get; }

    public IClientAbTestingVariant Control { get; }

    public IClientAbTestingVariant DeterminedVariant => _determined ??= Determine();

    public bool IsControl => ReferenceEquals(DeterminedVariant, Control);

    /// <summary>
    /// True for a placeholder in either role, the control or one of the variants.
    /// </summary>
    public bool IsNullVariant => DeterminedVariant is NullClientAbTestingVariant;

    private IClientAbTestingVariant Determine()
    {
        // At least 32 hex digits are needed, since the slices below throw on a shorter string;
        // digits past the 32nd are ignored.
        var hex = _hash.Hash128Hex(Encoding.UTF8.GetBytes(_deviceId));
        var a = ulong.Parse(hex[..16], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var b = ulong.Parse(hex[16..32], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        // Folds both halves into one number and takes it modulo the variants plus the control.
        // With 3 variants, halves 12 and 10 give 6, and 6 % 4 = 2 picks Variants[1], named
        // Variant_B. Adding or removing a variant changes the divisor and so can move devices to
        // other groups.
        var group = (int)((a ^ b) % (ulong)(Variants.Count + 1));
        return group == 0 ? Control : Variants[group - 1];
    }

    public string GetTestGroupName()
    {
        // Checked first, so an instance registered both as control and as variant is reported as
        // the control.
        if (IsControl)
            return "Control";
        var index = Variants.ToList().FindIndex(v => ReferenceEquals(v, DeterminedVariant));
        if (index < 0)
            throw new ArgumentOutOfRangeException("indexValue", "Index value must be non-negative.");
        // Index 0 becomes Variant_A and index 25 Variant_Z.
        return "Variant_" + (char)('A' + index);
    }
}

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
        // A null control needs every variant to be real; with a real control, variants may be
        // null.
        if (string.IsNullOrWhiteSpace(abTestIdentifier) || variants is null || variants.Length == 0
            || (controlVariant is null && variants.Any(v => v is null)))
        {
            throw new ClientAbTestingException("Failed to register client AB test: please check supplied test identifier and variants. "
                + "A/B Test Identifier: " + abTestIdentifier);
        }
        // A second registration throws instead of replacing the test, so a variant already handed
        // out stays valid.
        if (_tests.ContainsKey(abTestIdentifier))
            throw new ClientAbTestingException("Registering client AB test where the identifier already exists. Test Identifier: " + abTestIdentifier);
        // The test keeps the device id as it is at this moment.
        _tests[abTestIdentifier] = new ClientAbTest(abTestIdentifier, variants, controlVariant, device.DeviceId ?? "", hash);
    }

    public IClientAbTestingVariant GetClientVariant(string abTestIdentifier) => Find(abTestIdentifier).DeterminedVariant;

    public bool IsClientVariantNull(string abTestIdentifier) => Find(abTestIdentifier).IsNullVariant;

    public void PublishAbTestingEvent(string abTestIdentifier, bool isPublishedImmediately, bool isExcludingMetaData)
    {
        // Throws before anything is sent when the identifier is unknown. Each call sends one
        // event; repeated calls are not filtered.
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
