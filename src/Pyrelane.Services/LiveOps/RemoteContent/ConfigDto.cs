using System.Text.Json;

namespace Pyrelane.Services.LiveOps.RemoteContent;

/// <summary>A configuration entry: the key it is found by, its value and its targeting conditions.</summary>
public record ConfigDto<TValue>(string? Key, TValue? Value, JsonElement? Conditions);
