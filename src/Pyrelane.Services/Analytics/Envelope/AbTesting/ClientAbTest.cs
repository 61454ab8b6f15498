/*
 * Assigns a device to one group of an A/B test from a hash of its id. The first read of
 * DeterminedVariant runs Determine and keeps the result, and the group checks and the group name
 * compare against it by reference. The group depends only on the device id, the hash and the
 * number of variants, so it comes out the same in each run without being stored.
 */
using System.Globalization;
using System.Text;
using Pyrelane.Services.Analytics.Envelope.Device;

namespace Pyrelane.Services.Analytics.Envelope.AbTesting;

/// <summary>One test: its variants, its control and the variant this device fell into.</summary>
public sealed class ClientAbTest
{
    private readonly string _deviceId;
    private readonly IDeviceHash _hash;
    private IClientAbTestingVariant? _determined;

    public ClientAbTest(string identifier, IClientAbTestingVariant?[] variants, IClientAbTestingVariant? control, string deviceId,
        IDeviceHash hash)
    {
        Identifier = identifier;
        // Each null gets an instance of its own, so a search by reference still finds its index.
        Variants = [.. variants.Select(v => v ?? new NullClientAbTestingVariant())];
        Control = control ?? new NullClientAbTestingVariant();
        (_deviceId, _hash) = (deviceId, hash);
    }

    public string Identifier { get; }

    public IReadOnlyList<IClientAbTestingVariant> Variants { get; }

    public IClientAbTestingVariant Control { get; }

    public IClientAbTestingVariant DeterminedVariant => _determined ??= Determine();

    public bool IsControl => ReferenceEquals(DeterminedVariant, Control);

    public bool IsNullVariant => DeterminedVariant is NullClientAbTestingVariant;

    private IClientAbTestingVariant Determine()
    {
        var hex = _hash.Hash128Hex(Encoding.UTF8.GetBytes(_deviceId));
        var a = ulong.Parse(hex[..16], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var b = ulong.Parse(hex[16..32], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        // The extra slot is the control: with 2 variants, halves 5 and 2 give 7 % 3 = 1, which
        // picks Variants[0], named Variant_A.
        var group = (int)((a ^ b) % (ulong)(Variants.Count + 1));
        return group == 0 ? Control : Variants[group - 1];
    }

    public string GetTestGroupName()
    {
        if (IsControl)
            return "Control";
        var index = Variants.ToList().FindIndex(v => ReferenceEquals(v, DeterminedVariant));
        if (index < 0)
            throw new ArgumentOutOfRangeException("indexValue", "Index value must be non-negative.");
        return "Variant_" + (char)('A' + index);
    }
}
