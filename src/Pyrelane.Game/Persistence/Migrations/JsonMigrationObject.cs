/*
 * Wraps a System.Text.Json node so that migrations can read and edit a savegame in place. Typed
 * reads fetch the child node, check its kind through Guard and then wrap or parse it, while writes
 * pass their value through ToNode, which makes a node that can join the tree. Handles share nodes
 * instead of copying them, so an edit through the result of GetObject or GetArray needs no write
 * back. A missing member, a JSON null and a wrong type are separate cases, and the methods differ
 * in which of them they accept.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pyrelane.Game.Persistence.Json;

namespace Pyrelane.Game.Persistence.Migrations;

/// <summary>
/// A handle on one node of a savegame document: typed reads that check the JSON type, writes that check what exists,
/// and pushes that keep an array of one type. Handles are views: a change through any of them changes the document.
/// Numbers are always made by parsing their text, so the kind a reader sees (integer or float) is the kind that is
/// written: 2.0 stays a float and 2 an integer.
/// </summary>
public sealed class JsonMigrationObject : IJsonObject, IJsonArray, IMigrationObject, IEnumerable<JsonMigrationObject>
{
    private static readonly JsonSerializerOptions _indented = new() { WriteIndented = true };
    private readonly JsonNode? _node;

    /// <summary>A handle on a new, empty object.</summary>
    public JsonMigrationObject()
        : this(new JsonObject())
    {
    }

    /// <summary>A handle on <paramref name="node"/>; null stands for JSON null.</summary>
    public JsonMigrationObject(JsonNode? node) => _node = node;

    /// <summary>The text parsed as a JSON object; anything else fails.</summary>
    public JsonMigrationObject(string json)
    {
        // Malformed text throws here, while valid text of another kind, such as an array or the
        // literal null, fails the cast on the next line; both give a JsonException.
        var node = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { AllowTrailingCommas = false });
        _node = node as JsonObject ?? throw new JsonException("The savegame text is not a JSON object.");
        // Duplicate member names only surface when the object is first touched; touch it now, inside the parse.
        _ = ((JsonObject)_node).Count;
    }

    /// <summary>The node this handle stands for; null for JSON null.</summary>
    public JsonNode? Node => _node;

    public JsonMigrationObject this[string name] => Get<JsonMigrationObject>(name);

    public int Count => _node switch
    {
        JsonObject o => o.Count,
        JsonArray a => a.Count,
        _ => throw new ArgumentException($"Property {this} is no collection"),
    };

    /// <summary>
    /// The names are copied to a list, so a caller may add or remove members while looping over
    /// them.
    /// </summary>
    public IReadOnlyList<string> Properties =>
        _node is JsonObject o
            ? o.Select(static p => p.Key).ToList()
            : throw new InvalidCastException("Current jToken is not of type JObject");

    /// <summary>
    /// A node that is no object gives false instead of an error, which lets GetObject and GetArray
    /// report it as a wrong type.
    /// </summary>
    public bool Exists(string name) => _node is JsonObject o && o.ContainsKey(name);

    /// <summary>
    /// True only for a member that is present and holds JSON null; a missing one gives false.
    /// </summary>
    public bool IsNull(string name) => _node is JsonObject o && o.TryGetPropertyValue(name, out var v) && v is null;

    public bool IsNull(int index) => _node is JsonArray a && index >= 0 && index < a.Count && a[index] is null;

    public T Get<T>(string name) => Convert<T>(Member(name));

    public T Get<T>(int index)
    {
        if (_node is not JsonArray array)
            throw new ValueHasNoIndexerMigrationException(this, index);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, array.Count);
        return Convert<T>(array[index]);
    }

    /// <summary>
    /// Only a stored JSON null returns null. A missing member leaves the local null, fails the
    /// guard and throws InvalidJsonTypeException, so callers can tell the two apart.
    /// </summary>
    public JsonMigrationObject? GetObject(string name)
    {
        if (IsNull(name))
            return null;
        var member = Exists(name) ? Member(name) : null;
        Guard(member is JsonObject, "Not an object nor null at property: " + name, member);
        return new JsonMigrationObject(member);
    }

    public JsonMigrationObject GetArray(string name)
    {
        var member = Exists(name) ? Member(name) : null;
        Guard(member is JsonArray, "Not an array at property: " + name, member);
        return new JsonMigrationObject(member);
    }

    public JsonMigrationObject? GetObject(int index)
    {
        // IsNull is false for an index out of range, so that case goes on to Get, which throws.
        if (IsNull(index))
            return null;
        var element = Get<JsonMigrationObject>(index)._node;
        Guard(element is JsonObject, "Not object or null at index: " + index, element);
        return new JsonMigrationObject(element);
    }

    /// <summary>
    /// Accepts whole numbers written without fraction or exponent: 2 passes, 2.0 fails the guard,
    /// and 3000000000 passes the guard but overflows in int.Parse.
    /// </summary>
    public int GetInt(string name)
    {
        var member = Member(name);
        Guard(KindOf(member) == NodeKind.Integer, "Not an integer", member);
        return int.Parse(member!.ToJsonString(), NumberStyles.Integer, CultureInfo.InvariantCulture);
    }

    public double GetDouble(string name)
    {
        var member = Member(name);
        Guard(KindOf(member) is NodeKind.Integer or NodeKind.Float, "Not a number", member);
        return double.Parse(member!.ToJsonString(), NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    public bool GetBoolean(string name)
    {
        var member = Member(name);
        Guard(KindOf(member) == NodeKind.Boolean, "Not a boolean", member);
        return member!.GetValue<bool>();
    }

    /// <summary>
    /// Runs lazily: the count is taken at the first step and each element is checked when it is
    /// reached, so a wrong element fails only after the earlier ones were handed out. Removing
    /// elements during the loop makes a later index fail.
    /// </summary>
    public IEnumerable<JsonMigrationObject> ToObjects()
    {
        var count = Count;
        for (var i = 0; i < count; i++)
        {
            var element = Get<JsonMigrationObject>(i);
            Guard(element._node is JsonObject, "Not an object", element._node);
            yield return element;
        }
    }

    /// <summary>
    /// An existing member keeps its value without any error, even when it holds JSON null.
    /// </summary>
    public void Add<T>(string name, T value)
    {
        if (!Exists(name))
            AddMember(name, ToNode(value));
    }

    /// <summary>
    /// The opposite of Add: the member must exist already. Exists is true only for an object, which
    /// is what makes the cast below hold.
    /// </summary>
    public void Set<T>(string name, T value)
    {
        if (!Exists(name))
            throw new PropertyDoesNotExistMigrationException(name, this);
        ((JsonObject)_node!)[name] = ToNode(value);
    }

    public void SetOrAdd<T>(string name, T value)
    {
        if (Exists(name))
            Set(name, value);
        else
            Add(name, value);
    }

    public void Remove(string name)
    {
        if (_node is not JsonObject o)
            throw new InvalidCastException("Current jToken is not of type JObject");
        // Removal detaches the node from its parent, so a handle taken earlier can be added
        // elsewhere without a copy, as Rename does.
        if (!o.Remove(name))
            throw new PropertyDoesNotExistMigrationException(name, this);
    }

    public void Remove(int index)
    {
        if (_node is not JsonArray array)
            throw new ValueHasNoIndexerMigrationException(this, index);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, array.Count);
        array.RemoveAt(index);
    }

    public void Push<T>(T value)
    {
        var node = ToNode(value);
        // Only the first element is compared, and an empty array takes any kind. Integer and float
        // count as different: pushing 2.0 onto [1] fails.
        if (Count > 0 && _node is JsonArray existing)
            Guard(KindOf(existing[0]) == KindOf(node), "Array needs to be of consistent type.", node);
        if (_node is not JsonArray array)
            throw new ValueHasNoIndexerMigrationException(this);
        array.Add(node);
    }

    public IEnumerator<JsonMigrationObject> GetEnumerator()
    {
        // An object yields its member values without their names, and a scalar or JSON null yields
        // nothing.
        IEnumerable<JsonNode?> children = _node switch
        {
            JsonObject o => o.Select(static p => p.Value),
            JsonArray a => a,
            _ => [],
        };
        // The list is a snapshot of the children, so the document may be edited inside a foreach;
        // the handles in it still point at the live nodes.
        return children.Select(static child => new JsonMigrationObject(child)).ToList().GetEnumerator();
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    IJsonObject? IJsonObject.GetObject(string name) => GetObject(name);

    IJsonArray IJsonObject.GetArray(string name) => GetArray(name);

    IJsonObject? IJsonArray.GetObject(int index) => GetObject(index);

    IEnumerable<IJsonObject> IJsonArray.ToObjects() => ToObjects();

    /// <summary>The node as indented JSON text.</summary>
    public override string ToString() => _node?.ToJsonString(_indented) ?? "null";

    /// <summary>The node as a node to insert: numbers from their text, a handle's node itself or a copy of it.</summary>
    public static JsonNode? ToNode<T>(T value)
    {
        switch (value)
        {
            case null:
                return null;
            // Once a copy was inserted, later edits through the old handle no longer reach the
            // inserted value; a node without a parent stays shared with its handle.
            case JsonMigrationObject handle:
                // A node belongs to one tree; one that already has a parent goes in as a copy.
                return handle._node is { Parent: not null } owned ? owned.DeepClone() : handle._node;
            // A handle is itself a sequence of handles, so the case above has to come first, or an
            // object would be stored as an array of its values.
            case IEnumerable<JsonMigrationObject> handles:
                return new JsonArray(handles.Select(ToNode).ToArray());
            case int or long or short or byte or sbyte or ushort or uint or ulong:
                return JsonNode.Parse(((IFormattable)value).ToString(null, CultureInfo.InvariantCulture));
            // Decimals pass through double too, so digits beyond double precision are lost.
            case double or float or decimal:
                return FloatNode(System.Convert.ToDouble(value, CultureInfo.InvariantCulture));
        }

        // The runtime type is used because NewObject passes its values as object; strings,
        // booleans and dates take this path.
        var text = JsonSerializer.Serialize(value, value.GetType(), SavegameJsonOptions.Savegame);
        return JsonNode.Parse(text)
               ?? throw new ArgumentException("Value type " + typeof(T).FullName + "can not be cast to JToken.");
    }

    private static JsonNode? FloatNode(double value)
    {
        // NaN and the infinities have no JSON number form, so the savegame options decide how they
        // are written.
        if (!double.IsFinite(value))
            return JsonNode.Parse(JsonSerializer.Serialize(value, SavegameJsonOptions.Savegame));
        // The round-trip text of 1000.0 is "1000", which KindOf would read as an integer, so ".0"
        // is appended; 1E+20 already has its exponent and stays as it is.
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        if (!text.Contains('.') && !text.Contains('E'))
            text += ".0";
        return JsonNode.Parse(text);
    }

    /// <summary>
    /// Splits JSON numbers into integer and float and joins true and false into one kind, which is
    /// what Push and the typed reads compare.
    /// </summary>
    private enum NodeKind
    {
        Null,
        Object,
        Array,
        String,
        Boolean,
        Integer,
        Float,
    }

    /// <summary>
    /// A number's kind comes from its text, not its value: 2 is an integer, while 2.0 and 2e3 are
    /// floats.
    /// </summary>
    private static NodeKind KindOf(JsonNode? node) => node switch
    {
        null => NodeKind.Null,
        JsonObject => NodeKind.Object,
        JsonArray => NodeKind.Array,
        _ => node.GetValueKind() switch
        {
            JsonValueKind.String => NodeKind.String,
            JsonValueKind.True or JsonValueKind.False => NodeKind.Boolean,
            JsonValueKind.Number => node.ToJsonString().AsSpan().IndexOfAny('.', 'e', 'E') >= 0
                ? NodeKind.Float
                : NodeKind.Integer,
            _ => NodeKind.Null,
        },
    };

    /// <summary>
    /// Throws both when the member is missing and when this node is no object; a null result means
    /// the member holds JSON null.
    /// </summary>
    private JsonNode? Member(string name)
    {
        if (_node is not JsonObject o || !o.TryGetPropertyValue(name, out var member))
            throw new PropertyDoesNotExistMigrationException(name, this);
        return member;
    }

    private void AddMember(string name, JsonNode? node)
    {
        if (_node is not JsonObject o || o.ContainsKey(name))
            throw new ArgumentException("Either property " + name + " exists already or can't be casted");
        o.Add(name, node);
    }

    /// <summary>
    /// On failure the message carries the text of the offending node and of this whole node, so the
    /// error shows where in the document it arose.
    /// </summary>
    private void Guard(bool condition, string message, JsonNode? instance)
    {
        if (!condition)
            throw new InvalidJsonTypeException(
                message + "\ninstance:\n" + (instance?.ToJsonString(_indented) ?? "") + "\n\nparent:\n" + this);
    }

    /// <summary>
    /// A handle shares the node, so edits through it reach the document; other types are
    /// deserialized into separate values. JSON null becomes the default, so Get of an int gives 0.
    /// </summary>
    private static T Convert<T>(JsonNode? node)
    {
        if (typeof(T) == typeof(JsonMigrationObject))
            return (T)(object)new JsonMigrationObject(node);
        return node is null ? default! : node.Deserialize<T>(SavegameJsonOptions.Savegame)!;
    }
}
