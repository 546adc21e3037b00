/*
 * Turns a MapFile into JSON text and back, with the two directions kept as mirror images: a
 * property added to one needs its partner in the other. Reading parses the text into a document,
 * and a Reader bound to the source name walks it from the root, fetching values through small
 * typed helpers that throw a MapLoadException on the first fault. Writing streams the map straight
 * into memory without those checks, so a map can be written that reading later refuses. Sizes are
 * read before the node arrays, because the arrays are measured against them.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using LastWand.Engine.Physics;

namespace LastWand.Game.Map;

/// <summary>
/// Reads and writes map files (JSON). Reading checks the shape of every field and says exactly which
/// one is wrong; what the values must mean for a playable map is checked by <see cref="MapValidator"/>.
/// </summary>
public static class MapFileJson
{
    /// <summary>
    /// Stamped into each written file and compared for equality on reading, so raising it makes
    /// files with the old number unreadable.
    /// </summary>
    public const int FORMAT = 1;

    /// <summary>Largest grid accepted, so a corrupt size cannot exhaust memory.</summary>
    public const int MAX_NODES = 1 << 20;

    public static MapFile Read(string json, string source)
    {
        JsonDocument doc;
        try
        {
            // Hand-edited files may hold comments and trailing commas; neither reaches the
            // MapFile, so writing the map again drops them.
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            var where = e.LineNumber is long line ? $" at line {line + 1}, column {(e.BytePositionInLine ?? 0) + 1}" : "";
            throw new MapLoadException(source, $"not valid JSON{where}");
        }
        // JsonElement values are views into the document, so the whole map must be built before it
        // is disposed; ReadMap returns only copied values.
        using (doc)
        {
            var r = new Reader(source);
            return r.ReadMap(doc.RootElement);
        }
    }

    public static string Write(MapFile map)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output, so its block must close, which flushes it, before the
        // stream is read below.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("format", FORMAT);
            w.WriteString("name", map.name);
            w.WriteStartObject("mapDataSO");
            w.WriteNumber("width", map.mapDataSO.width);
            w.WriteNumber("height", map.mapDataSO.height);
            w.WritePropertyName("statesOfWalkableNodes");
            w.WriteRawValue(FlagRows(map.mapDataSO.statesOfWalkableNodes, map.mapDataSO.width));
            w.WritePropertyName("statesOfSafeNodes");
            w.WriteRawValue(FlagRows(map.mapDataSO.statesOfSafeNodes, map.mapDataSO.width));
            w.WriteEndObject();

            w.WriteStartArray("spawnPoints");
            foreach (var s in map.spawnPoints)
            {
                w.WriteStartObject();
                WriteXY(w, s.position);
                w.WriteNumber("xRadius", s.xRadius);
                w.WriteNumber("yRadius", s.yRadius);
                w.WriteEndObject();
            }
            w.WriteEndArray();

            w.WriteStartArray("safeSections");
            foreach (var p in map.safeSections)
            {
                w.WriteStartObject();
                WriteXY(w, p);
                w.WriteEndObject();
            }
            w.WriteEndArray();

            WriteShapes(w, "walls", map.walls);
            WriteShapes(w, "wallsFixers", map.wallsFixers);

            w.WriteStartArray("scenery");
            foreach (var s in map.scenery)
            {
                w.WriteStartObject();
                w.WriteString("sprite", s.sprite);
                WriteXY(w, s.position);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray()) + "\n";
    }

    private static void WriteXY(Utf8JsonWriter w, Vector2 p)
    {
        w.WriteNumber("x", p.X);
        w.WriteNumber("y", p.Y);
    }

    /// <summary>
    /// Writes the size for a box and the radius for a circle, matching what Shapes demands for each
    /// kind; the layer is written even when empty.
    /// </summary>
    private static void WriteShapes(Utf8JsonWriter w, string name, List<MapShapeRecord> shapes)
    {
        w.WriteStartArray(name);
        foreach (var s in shapes)
        {
            w.WriteStartObject();
            w.WriteString("shape", s.shape == MapShapeKind.Box ? "box" : "circle");
            w.WriteString("layer", s.layer);
            WriteXY(w, s.position);
            if (s.shape == MapShapeKind.Box)
            {
                w.WriteNumber("width", s.size.X);
                w.WriteNumber("height", s.size.Y);
            }
            else
            {
                w.WriteNumber("radius", s.radius);
            }
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    // One line of the file per node row keeps the arrays readable and their diffs small.
    private static string FlagRows(bool[] flags, int width)
    {
        var sb = new StringBuilder("[");
        for (int i = 0; i < flags.Length; i++)
        {
            if (i > 0) sb.Append(',');
            // With width 3 and six flags, breaks come before flags 0 and 3, giving two rows of
            // three. The width test comes first because a remainder by zero would throw; a width
            // of 0 puts all flags on one line.
            if (width > 0 && i % width == 0) sb.Append("\n      ");
            else if (i > 0) sb.Append(' ');
            sb.Append(flags[i] ? "true" : "false");
        }
        sb.Append("\n    ]");
        return sb.ToString();
    }

    /// <summary>
    /// In the helpers below, name is the key looked up and path is the full location shown in
    /// messages, such as name x with path walls[2].x.
    /// </summary>
    private sealed class Reader(string source)
    {
        private MapLoadException Fail(string fault) => new(source, fault);

        public MapFile ReadMap(JsonElement root)
        {
            if (root.ValueKind != JsonValueKind.Object) throw Fail("the file must hold one JSON object");
            var format = Int(root, "format", "format");
            // Tested before the other fields, so a file of another format is refused for its
            // format and not for some field that differs.
            if (format != FORMAT) throw Fail($"format {format} is not supported (this game reads format {FORMAT})");
            var map = new MapFile { name = String(root, "name", "name") };
            var data = Object(root, "mapDataSO", "mapDataSO");
            var so = map.mapDataSO;
            so.width = Int(data, "width", "mapDataSO.width");
            so.height = Int(data, "height", "mapDataSO.height");
            if (so.width <= 0 || so.height <= 0) throw Fail($"mapDataSO: the size {so.width} × {so.height} must be positive");
            // Multiplied as long because 65536 × 65536 wraps to 0 in int and would pass. A 1024 ×
            // 1024 grid is exactly the limit and is accepted. Flags relies on this test when it
            // multiplies the sides as int.
            if ((long)so.width * so.height > MAX_NODES) throw Fail($"mapDataSO: the size {so.width} × {so.height} exceeds {MAX_NODES} nodes");
            so.statesOfWalkableNodes = Flags(data, "statesOfWalkableNodes", so.width, so.height);
            so.statesOfSafeNodes = Flags(data, "statesOfSafeNodes", so.width, so.height);

            int i = 0;
            foreach (var e in Array(root, "spawnPoints", "spawnPoints"))
            {
                var path = $"spawnPoints[{i++}]";
                var o = AsObject(e, path);
                var xr = Float(o, "xRadius", path + ".xRadius");
                var yr = Float(o, "yRadius", path + ".yRadius");
                if (xr < 0 || yr < 0) throw Fail($"{path}: the radii must not be negative");
                map.spawnPoints.Add(new SpawnPointRecord(XY(o, path), xr, yr));
            }
            i = 0;
            foreach (var e in Array(root, "safeSections", "safeSections"))
            {
                var path = $"safeSections[{i++}]";
                map.safeSections.Add(XY(AsObject(e, path), path));
            }
            map.walls.AddRange(Shapes(root, "walls", layerNeeded: true));
            map.wallsFixers.AddRange(Shapes(root, "wallsFixers", layerNeeded: false));
            i = 0;
            foreach (var e in Array(root, "scenery", "scenery"))
            {
                var path = $"scenery[{i++}]";
                var o = AsObject(e, path);
                var sprite = String(o, "sprite", path + ".sprite");
                if (sprite.Length == 0) throw Fail($"{path}.sprite: the sprite name is empty");
                map.scenery.Add(new SceneryRecord(sprite, XY(o, path)));
            }
            return map;
        }

        /// <summary>
        /// Lazy: nothing is read or checked until AddRange enumerates it, which ReadMap does at
        /// once, while the document is still open. On a fault the entries before it may already be
        /// in the list, but the exception keeps the map from being returned.
        /// </summary>
        private IEnumerable<MapShapeRecord> Shapes(JsonElement root, string name, bool layerNeeded)
        {
            int i = 0;
            foreach (var e in Array(root, name, name))
            {
                var path = $"{name}[{i++}]";
                var o = AsObject(e, path);
                var shape = String(o, "shape", path + ".shape");
                // An optional layer may be absent and then reads as empty, but one that is present
                // must still be a string.
                var layer = layerNeeded || o.TryGetProperty("layer", out _) ? String(o, "layer", path + ".layer") : "";
                if (layer.Length > 0 && Layers.NameToLayer(layer) < 0) throw Fail($"{path}.layer: \"{layer}\" is not a layer of the game");
                var centre = XY(o, path);
                switch (shape)
                {
                    case "box":
                        var size = new Vector2(Float(o, "width", path + ".width"), Float(o, "height", path + ".height"));
                        // Tested after narrowing to float, so a width of 1e-50, which becomes 0,
                        // is refused too.
                        if (size.X <= 0 || size.Y <= 0) throw Fail($"{path}: a box needs a positive width and height");
                        yield return MapShapeRecord.Box(centre, size, layer);
                        break;
                    case "circle":
                        var radius = Float(o, "radius", path + ".radius");
                        if (radius <= 0) throw Fail($"{path}: a circle needs a positive radius");
                        yield return MapShapeRecord.Circle(centre, radius, layer);
                        break;
                    default:
                        throw Fail($"{path}.shape: \"{shape}\" is neither \"box\" nor \"circle\"");
                }
            }
        }

        private Vector2 XY(JsonElement o, string path) => new(Float(o, "x", path + ".x"), Float(o, "y", path + ".y"));

        /// <summary>
        /// Needs o to be an object. A property set to null counts as present and fails in the
        /// caller's kind test; of duplicate names the last one wins.
        /// </summary>
        private JsonElement Get(JsonElement o, string name, string path) =>
            o.TryGetProperty(name, out var v) ? v : throw Fail($"{path} is missing");

        private JsonElement Object(JsonElement o, string name, string path) => AsObject(Get(o, name, path), path);

        private JsonElement AsObject(JsonElement e, string path) =>
            e.ValueKind == JsonValueKind.Object ? e : throw Fail($"{path} must be an object");

        private JsonElement.ArrayEnumerator Array(JsonElement o, string name, string path)
        {
            var v = Get(o, name, path);
            return v.ValueKind == JsonValueKind.Array ? v.EnumerateArray() : throw Fail($"{path} must be an array");
        }

        private int Int(JsonElement o, string name, string path)
        {
            var v = Get(o, name, path);
            // The kind test must come first, since TryGetInt32 throws on anything but a number. It
            // returns false for 2.5 and for 3000000000, which does not fit an int.
            return v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) ? n : throw Fail($"{path} must be a whole number");
        }

        private float Float(JsonElement o, string name, string path)
        {
            var v = Get(o, name, path);
            if (v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d))
            {
                // Narrowing can overflow: 1e39 is a valid double but becomes infinity as a float,
                // so finiteness is tested afterwards.
                var f = (float)d;
                if (float.IsFinite(f)) return f;
            }
            throw Fail($"{path} must be a finite number");
        }

        private string String(JsonElement o, string name, string path)
        {
            var v = Get(o, name, path);
            return v.ValueKind == JsonValueKind.String ? v.GetString()! : throw Fail($"{path} must be a string");
        }

        private bool[] Flags(JsonElement o, string name, int width, int height)
        {
            int needed = width * height;
            var path = "mapDataSO." + name;
            var v = Get(o, name, path);
            if (v.ValueKind != JsonValueKind.Array) throw Fail($"{path} must be an array of true/false");
            int length = v.GetArrayLength();
            // Only a shortage is refused. A 3 × 2 grid needs 6 entries: 5 fail, while 7 are
            // accepted and all kept, the last beyond the grid's indices.
            if (length < needed)
                throw Fail($"{path} has {length.ToString(CultureInfo.InvariantCulture)} entries, a {width} × {height} grid needs at least {needed}");
            var flags = new bool[length];
            int i = 0;
            foreach (var e in v.EnumerateArray())
            {
                flags[i] = e.ValueKind switch
                {
                    JsonValueKind.True => true,
                    JsonValueKind.False => false,
                    _ => throw Fail($"{path}[{i}] must be true or false"),
                };
                i++;
            }
            return flags;
        }
    }
}
