using System.Text.Json;

namespace Pyrelane.Services.LiveOps.RemoteContent;

/// <summary>The envelope every remote event carries; the appearance is the owning feature's own settings.</summary>
public sealed record EventContentDto(
    string? GroupName, DateTime AnnouncedAt, DateTime StartAt, DateTime EndAt, JsonElement? Appearance, JsonElement? Conditions);
