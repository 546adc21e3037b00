using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace LastWand.Engine.Services;

/// <summary>
/// The settings file: one JSON object mapping each key to <c>{"type": T, "value": V}</c>, in UTF-8.
/// Entries keep their order so a hand-edited file stays recognisable after a save.
/// </summary>
internal static class SettingsFileFormat
{
    private static readonly JsonWriterOptions WRITER_OPTIONS = new()
    {
        Indented = true,
        // Nicknames and other texts stay readable in the file; it is never embedded in a web page.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly UTF8Encoding STRICT_UTF8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Parses a whole file. False (with the reason) when it is not UTF-8, not JSON, not an object, or holds text no string can take.</summary>
    public static bool TryParse(ReadOnlySpan<byte> bytes, out OrderedDictionary<string, SettingValue> entries, out string problem)
    {
        entries = new OrderedDictionary<string, SettingValue>(StringComparer.Ordinal);
        if (bytes.StartsWith(Encoding.UTF8.Preamble)) bytes = bytes[Encoding.UTF8.Preamble.Length..];
        try
        {
            STRICT_UTF8.GetCharCount(bytes);
        }
        catch (DecoderFallbackException)
        {
            problem = "it is not UTF-8 text";
            return false;
        }
        try
        {
            using var document = JsonDocument.Parse(bytes.ToArray());
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "it is not a JSON object";
                return false;
            }
            foreach (var property in document.RootElement.EnumerateObject())
                entries[property.Name] = SettingValue.Parse(property.Value);
        }
        catch (JsonException e)
        {
            problem = "it is not valid JSON (" + e.Message + ")";
            return false;
        }
        catch (InvalidOperationException)
        {
            // Valid JSON can still escape half of a UTF-16 pair ("\ud800"), which the reader refuses to turn into text.
            entries.Clear();
            problem = "it holds text that is not valid Unicode";
            return false;
        }
        problem = "";
        return true;
    }

    public static byte[] Serialize(OrderedDictionary<string, SettingValue> entries)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WRITER_OPTIONS))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in entries)
            {
                writer.WritePropertyName(key);
                value.WriteTo(writer);
            }
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
