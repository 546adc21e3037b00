/*
 * Holds one typed entry of the settings file and converts it between memory and JSON.
 * SettingsFileFormat runs Parse on each property it reads and WriteTo on each entry it saves, so
 * whatever WriteTo emits has to be something Parse accepts. Kind decides which field carries the
 * value; the plain accessors do not check it, so callers look at Kind first. An entry that fails a
 * check keeps its JSON and a problem text instead of a value.
 */
using System.Globalization;
using System.Text.Json;
using LastWand.Engine.Mathematics;

namespace LastWand.Engine.Services;

internal enum SettingKind
{
    /// <summary>
    /// Being zero, this is also the Kind of default(SettingValue), which therefore reads as the
    /// integer 0.
    /// </summary>
    Int,
    Float,
    Bool,
    String,
    Color,

    /// <summary>An entry this store cannot read (unknown type, malformed value); kept as written so a save loses nothing.</summary>
    Unreadable,
}

/// <summary>One entry of the settings file: a typed value, or the original JSON of an entry that could not be read.</summary>
internal readonly struct SettingValue
{
    /// <summary>
    /// Also carries a bool, as 1 or 0.
    /// </summary>
    private readonly int intValue;
    private readonly float floatValue;
    private readonly string? text; // the string value, or the problem of an unreadable entry
    private readonly Color32 color;
    /// <summary>
    /// Filled only for unreadable entries; WriteTo puts it back into the file.
    /// </summary>
    private readonly JsonElement raw;

    private SettingValue(SettingKind kind, int intValue = 0, float floatValue = 0f, string? text = null, Color32 color = default, JsonElement raw = default)
    {
        Kind = kind;
        this.intValue = intValue;
        this.floatValue = floatValue;
        this.text = text;
        this.color = color;
        this.raw = raw;
    }

    public SettingKind Kind { get; }

    public int IntValue => intValue;

    public float FloatValue => floatValue;

    public bool BoolValue => intValue != 0;

    /// <summary>
    /// For an unreadable entry this returns the problem text, since both share one field; other
    /// kinds without text give an empty string.
    /// </summary>
    public string StringValue => text ?? "";

    public Color32 ColorValue => color;

    /// <summary>Why an <see cref="SettingKind.Unreadable"/> entry could not be read.</summary>
    public string Problem => Kind == SettingKind.Unreadable ? text ?? "" : "";

    public static SettingValue Of(int value) => new(SettingKind.Int, intValue: value);

    public static SettingValue Of(float value) => new(SettingKind.Float, floatValue: value);

    public static SettingValue Of(bool value) => new(SettingKind.Bool, intValue: value ? 1 : 0);

    public static SettingValue Of(string value) => new(SettingKind.String, text: value);

    public static SettingValue Of(Color32 value) => new(SettingKind.Color, color: value);

    /// <summary>
    /// These names are the file format: they must match the cases in Parse, or saved entries come
    /// back unreadable.
    /// </summary>
    public static string TypeName(SettingKind kind) => kind switch
    {
        SettingKind.Int => "int",
        SettingKind.Float => "float",
        SettingKind.Bool => "bool",
        SettingKind.String => "string",
        SettingKind.Color => "color",
        _ => "unreadable",
    };

    /// <summary>Reads one <c>{"type": T, "value": V}</c> entry. Never throws: a bad entry becomes <see cref="SettingKind.Unreadable"/>.</summary>
    public static SettingValue Parse(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object) return Unreadable(entry, "the entry is not an object with \"type\" and \"value\"");
        if (!entry.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String)
            return Unreadable(entry, "the entry has no \"type\" text");
        if (!entry.TryGetProperty("value", out var value)) return Unreadable(entry, "the entry has no \"value\"");
        // An escaped half surrogate makes GetString throw InvalidOperationException, which
        // SettingsFileFormat.TryParse catches to reject the whole file.
        var typeName = type.GetString();
        // Names match case-sensitively. Each arm tests ValueKind before reading, because the
        // JsonElement getters throw on the wrong kind. For int, 2147483648 is a number but fails
        // TryGetInt32, so the entry becomes unreadable rather than wrapping.
        return typeName switch
        {
            "int" => value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i)
                ? Of(i) : Unreadable(entry, "an int value must be a whole number in the 32-bit range"),
            "float" => TryReadFloat(value, out var f) ? Of(f) : Unreadable(entry, "a float value must be a number"),
            "bool" => value.ValueKind is JsonValueKind.True or JsonValueKind.False
                ? Of(value.GetBoolean()) : Unreadable(entry, "a bool value must be true or false"),
            "string" => value.ValueKind == JsonValueKind.String
                ? Of(value.GetString()!) : Unreadable(entry, "a string value must be text"),
            "color" => TryReadColor(value, out var c)
                ? Of(c) : Unreadable(entry, "a color value must be [r, g, b, a] with whole numbers from 0 to 255"),
            _ => Unreadable(entry, $"the type \"{typeName}\" is not one of int, float, bool, string, color"),
        };
    }

    public void WriteTo(Utf8JsonWriter writer)
    {
        // There is no typed value to write here, so an entry such as {"type": "date", "value": 5}
        // goes back with its own type and value.
        if (Kind == SettingKind.Unreadable)
        {
            raw.WriteTo(writer);
            return;
        }
        writer.WriteStartObject();
        writer.WriteString("type", TypeName(Kind));
        writer.WritePropertyName("value");
        switch (Kind)
        {
            case SettingKind.Int: writer.WriteNumberValue(intValue); break;
            case SettingKind.Float: WriteFloat(writer, floatValue); break;
            case SettingKind.Bool: writer.WriteBooleanValue(BoolValue); break;
            case SettingKind.String: writer.WriteStringValue(StringValue); break;
            case SettingKind.Color:
                writer.WriteStartArray();
                writer.WriteNumberValue(color.r);
                writer.WriteNumberValue(color.g);
                writer.WriteNumberValue(color.b);
                writer.WriteNumberValue(color.a);
                writer.WriteEndArray();
                break;
        }
        writer.WriteEndObject();
    }

    /// <summary>
    /// The clone is needed because SettingsFileFormat disposes its JsonDocument after parsing,
    /// while this element is still read at the next save.
    /// </summary>
    private static SettingValue Unreadable(JsonElement entry, string problem) =>
        new(SettingKind.Unreadable, text: problem, raw: entry.Clone());

    // JSON has no literal for the non-finite floats, so they are written as the names .NET parses back.
    private static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        // WriteNumberValue throws on NaN and the infinities. The invariant culture yields exactly
        // the three names TryReadFloat matches.
        if (float.IsFinite(value)) writer.WriteNumberValue(value);
        else writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
    }

    private static bool TryReadFloat(JsonElement value, out float result)
    {
        result = 0f;
        // A number too large for a float, such as 1e39, can come back as infinity, so the finite
        // check turns it away; infinity is accepted only by name.
        if (value.ValueKind == JsonValueKind.Number)
            return value.TryGetSingle(out result) && float.IsFinite(result);
        if (value.ValueKind != JsonValueKind.String) return false;
        switch (value.GetString())
        {
            case "NaN": result = float.NaN; return true;
            case "Infinity": result = float.PositiveInfinity; return true;
            case "-Infinity": result = float.NegativeInfinity; return true;
            default: return false;
        }
    }

    private static bool TryReadColor(JsonElement value, out Color32 result)
    {
        result = default;
        // Requiring exactly four elements also keeps the index below within the span.
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 4) return false;
        Span<byte> channels = stackalloc byte[4];
        int n = 0;
        foreach (var channel in value.EnumerateArray())
        {
            // One bad channel rejects the whole colour instead of being clamped: [255, 128, 0,
            // 256] fails at the last element and leaves result at its default.
            if (channel.ValueKind != JsonValueKind.Number || !channel.TryGetInt32(out var v) || v is < 0 or > 255) return false;
            channels[n++] = (byte)v;
        }
        // Channels are taken in file order, which must stay the r, g, b, a order WriteTo uses.
        result = new Color32(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }
}
