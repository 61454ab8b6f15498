/*
 * Checks how a device is placed in an A/B test group and which registrations are refused. The
 * service gets a hash with a known result, so the group can be predicted, and an SDK that records
 * what is published. The first test follows one registration through to its sampling payload; the
 * second runs calls that must throw, in an order that matters.
 */
using Pyrelane.Services.Analytics.Envelope.AbTesting;
using Pyrelane.Services.Analytics.Envelope.Device;
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Tests.Analytics;

public sealed class ClientAbTestingTests
{
    /// <summary>
    /// Keeps payloads in call order with the route they took. The overloads taking an event name
    /// throw, so a service that published that way would fail the test.
    /// </summary>
    private sealed class RecordingSdk : IDataPlatformSdk
    {
        public List<(IDataPlatformPayload Payload, bool Immediately)> Published { get; } = [];

        public void Publish(IDataPlatformPayload payload) => Published.Add((payload, false));

        public void Publish(string eventName, IReadOnlyDictionary<string, object?> payload) => throw new NotSupportedException();

        public void Publish(string eventName, object? payload) => throw new NotSupportedException();

        public void PublishImmediately(IDataPlatformPayload payload, bool excludeMetadata) => Published.Add((payload, true));
    }

    /// <summary>A hash chosen so that the group is (a XOR b) mod n with a and b given.</summary>
    private sealed class FixedHash(ulong a, ulong b) : IDeviceHash
    {
        /// <summary>
        /// Pads both halves to 16 hex digits, so a fills the first half of the 32 characters and b
        /// the second.
        /// </summary>
        public string Hash128Hex(byte[] data) => a.ToString("x16", null) + b.ToString("x16", null);
    }

    [Theory]
    [InlineData(0UL, "Control", true)]
    [InlineData(1UL, "Variant_A", false)]
    [InlineData(2UL, "Variant_B", false)]
    public void A_device_falls_into_the_group_its_hash_names(ulong group, string name, bool isNull)
    {
        var sdk = new RecordingSdk();
        // XOR with 0xF0 cancels out and leaves 21 + group. Two variants plus the control make n =
        // 3, so for group 2 the sum is 23 and 23 mod 3 = 2, Variant_B.
        var service = new ClientAbTestingService(sdk, new TestDevice(), new FixedHash(0xF0, 0xF0 ^ (3 * 7 + group)));
        var a = new BoolClientAbTestingVariant(true);
        var b = new BoolClientAbTestingVariant(false);
        service.RegisterClientAbTest("AgeGate", [a, b], null);
        Assert.Equal(isNull, service.IsClientVariantNull("AgeGate"));
        service.PublishAbTestingEvent("AgeGate", true, true);
        var (payload, immediately) = Assert.Single(sdk.Published);
        Assert.Equal(new ClientAbTestSamplingPayload(name, "AgeGate"), payload);
        Assert.True(immediately);
    }

    [Fact]
    public void Bad_registrations_and_unknown_tests_fail()
    {
        var service = new ClientAbTestingService(new RecordingSdk(), new TestDevice(), new FixedHash(1, 2));
        Assert.Throws<ClientAbTestingException>(() => service.RegisterClientAbTest(" ", [new NullClientAbTestingVariant()], null));
        Assert.Throws<ClientAbTestingException>(() => service.RegisterClientAbTest("T", [null], null));
        // A null variant is accepted once a default is given. This also shows that the refused
        // call above did not take the name T, and it sets up the duplicate that the next call must
        // reject.
        service.RegisterClientAbTest("T", [null], new BoolClientAbTestingVariant(true));
        Assert.Throws<ClientAbTestingException>(() => service.RegisterClientAbTest("T", [new NullClientAbTestingVariant()], null));
        Assert.Throws<ClientAbTestingException>(() => service.GetClientVariant("missing"));
    }
}
