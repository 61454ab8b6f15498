using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Pyrelane.Game.Persistence.Json;

/// <summary>
/// The serializer settings of every savegame read and write. The library's defaults lose data without a word, so
/// each setting here closes one such hole: fields are included (tuples become <c>Item1..n</c>), a member that no record
/// declares fails the read, nulls are written, named float literals keep an infinite value saveable, long members
/// accept the float tick counts that older migrations wrote, and the relaxed encoder keeps Base64 text byte-exact.
/// </summary>
public static class SavegameJsonOptions
{
    /// <summary>The strict settings of savegame documents and their sections.</summary>
    public static JsonSerializerOptions Savegame { get; } = Create(strict: true);

    /// <summary>Settings for peeking at a stored form's header: members the header lacks are ignored.</summary>
    public static JsonSerializerOptions Lenient { get; } = Create(strict: false);

    private static JsonSerializerOptions Create(bool strict)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            DefaultIgnoreCondition = JsonIgnoreCondition.Never,
            UnmappedMemberHandling = strict ? JsonUnmappedMemberHandling.Disallow : JsonUnmappedMemberHandling.Skip,
            PreferredObjectCreationHandling = JsonObjectCreationHandling.Replace,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            AllowDuplicateProperties = false,
            WriteIndented = false,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        };
        if (strict)
            options.Converters.Add(new LenientInt64Converter());
        options.MakeReadOnly();
        return options;
    }
}
