using Pyrelane.Services.Integration.CloudSave;
using Pyrelane.Services.Integration.CloudSave.Metadata;

namespace Pyrelane.Services.Tests.Integration.CloudSave;

/// <summary>A local savegame as cloud save sees it: a text, its metadata, and a record of every replacement asked for.</summary>
internal sealed class FakeLocalSavegame : ILocalSavegameProvider
{
    public const string Unloadable = "not a savegame";

    public string Text { get; set; } = "local savegame";

    public CloudSaveMetadata Metadata { get; set; } = Record("local-id", playSeconds: 100);

    public List<string?> Replacements { get; } = [];

    public static CloudSaveMetadata Record(string id, double playSeconds, string device = "device-of-the-test", int version = 40) =>
        new(id, version, new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc), new DateTime(2030, 1, 2, 0, 0, 0, DateTimeKind.Utc),
            (long)(playSeconds * TimeSpan.TicksPerSecond), device, null);

    public ICloudSaveMetadata GetCloudSaveMetadata() => Metadata;

    public string GetSerializedSavegame() => Text;

    public bool IsSavegameValid() => true;

    public bool ReplaceLocal(string? savegame)
    {
        if (savegame == Unloadable)
            return false;
        Replacements.Add(savegame);
        Text = savegame ?? "fresh savegame";
        return true;
    }
}
