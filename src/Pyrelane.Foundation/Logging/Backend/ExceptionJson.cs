using System.Collections;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Pyrelane.Foundation.Logging.Backend;

/// <summary>
/// The indented JSON form of an exception for the log console. The JSON serialiser cannot take an exception object
/// itself (its target method is not serialisable), so the members are written one by one.
/// </summary>
public static class ExceptionJson
{
    private static readonly JsonWriterOptions _options = new()
    {
        Indented = true,
        // The text is read by people in a console, not embedded in a page: keep quotes and angle brackets readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Serialize(Exception e)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, _options))
            Write(writer, e);
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void Write(Utf8JsonWriter writer, Exception e)
    {
        writer.WriteStartObject();
        writer.WriteString("ClassName", e.GetType().FullName);
        writer.WriteString("Message", e.Message);
        writer.WriteString("Source", e.Source);
        writer.WriteNumber("HResult", e.HResult);
        writer.WriteString("StackTrace", e.StackTrace);
        if (e.Data.Count > 0)
        {
            writer.WriteStartObject("Data");
            foreach (DictionaryEntry entry in e.Data)
                writer.WriteString(Text(entry.Key) ?? "", Text(entry.Value));
            writer.WriteEndObject();
        }

        if (e is AggregateException aggregate)
        {
            writer.WriteStartArray("InnerExceptions");
            foreach (var inner in aggregate.InnerExceptions)
                Write(writer, inner);
            writer.WriteEndArray();
        }
        else if (e.InnerException is { } inner)
        {
            writer.WritePropertyName("InnerException");
            Write(writer, inner);
        }

        writer.WriteEndObject();
    }

    private static string? Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture);
}
