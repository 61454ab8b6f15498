using System.Text.Json;

namespace Pyrelane.Services.LiveOps.RemoteContent;

/// <summary>A configuration entry whose value stays JSON, for looking at its key alone.</summary>
public sealed record GenericConfigDto(string? Key, JsonElement? Value, JsonElement? Conditions) : ConfigDto<JsonElement?>(Key, Value, Conditions);
