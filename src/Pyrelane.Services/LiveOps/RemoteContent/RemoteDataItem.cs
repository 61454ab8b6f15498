using System.Text.Json;
using Pyrelane.Services.LiveOps.Transport;

namespace Pyrelane.Services.LiveOps.RemoteContent;

/// <summary>One remote data item: an id, a revision, an optional deletion time and version range, and its content.</summary>
public sealed class RemoteDataItem
{
    private readonly Dictionary<Type, object?> _parsed = [];
    private JsonElement? _content;

    public string Id { get; set; } = "";

    public string? ClientVersionRange { get; set; }

    public int Version { get; set; }

    public DateTime DeletedAt { get; set; }

    public JsonElement? Content
    {
        get => _content;
        set
        {
            _content = value;
            _parsed.Clear();
        }
    }

    [System.Text.Json.Serialization.JsonIgnore]
    public bool IsDeleted => DeletedAt > DateTime.MinValue;

    /// <summary>The content converted to <typeparamref name="T"/>, memoised per type; raises when it does not convert.</summary>
    public T ContentAs<T>()
    {
        if (_parsed.TryGetValue(typeof(T), out var known))
            return (T)known!;
        if (_content is not { } content)
            throw new JsonException($"Item {Id} has no content.");
        var value = content.Deserialize<T>(JsonConvertProxy.Options)!;
        _parsed[typeof(T)] = value;
        return value;
    }

    public bool TryContentAs<T>(out T? parsed)
    {
        parsed = default;
        try
        {
            parsed = ContentAs<T>();
            return parsed is not null;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException)
        {
            return false;
        }
    }
}
