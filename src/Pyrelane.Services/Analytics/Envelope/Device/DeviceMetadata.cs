/*
 * Supplies device facts for event envelopes, asking the game's language source anew at each
 * language read and leaving the other facts to the base class.
 */
using Pyrelane.Foundation.Frames;

namespace Pyrelane.Services.Analytics.Envelope.Device;

/// <summary>The game's device facts: its languages, and the operating system read once, at start.</summary>
public sealed class DeviceMetadata : DefaultDeviceMetadata
{
    private readonly IMetadataLanguages _languages;
    private readonly string? _operatingSystem;

    public DeviceMetadata(IDevicePlatform platform, IWallClock clock, IMetadataLanguages languages)
        : base(platform, clock)
    {
        _languages = languages;
        // Read through base because the override below returns this field, which is still null at
        // this point.
        _operatingSystem = base.OperatingSystem;
    }

    public override string? OperatingSystem => _operatingSystem;

    public override string? DeviceLanguage => _languages.DeviceLanguage;

    public override string? GameLanguage => _languages.GameLanguage;
}
