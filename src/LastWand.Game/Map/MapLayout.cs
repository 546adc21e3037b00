using System.Globalization;
using System.Numerics;

namespace LastWand.Game.Map;

/// <summary>
/// A map drawn as text: a header, then <c>grid:</c> and one line per node row, the top row first,
/// one mark per node.
/// </summary>
/// <remarks>
/// Header lines (a line starting with '#' is a comment):
/// <c>name: NAME</c>;
/// <c>spawn DIGIT XRADIUS YRADIUS</c> for each spawn mark, radii in world units;
/// <c>scenery SPRITE X Y [RADIUS]</c>, at node coordinates (halves allowed), with an optional solid
/// trunk of that radius on the layer "Walls".
/// Marks: see <see cref="Marks"/>.
/// </remarks>
public sealed class MapLayout
{
    public string name = "";
    public int width;
    public int height;

    /// <summary>Marks by node, [x, y] with y = 0 the bottom row.</summary>
    public char[,] cells = new char[0, 0];

    public Dictionary<char, (float XRadius, float YRadius)> spawnRadii = new();
    public List<(string Sprite, Vector2 Node, float Radius)> scenery = new();

    public char this[int x, int y] => cells[x, y];

    /// <summary>The marks and what each paints.</summary>
    public static class Marks
    {
        /// <summary>Floor: a hidden marker.</summary>
        public const char FLOOR = '.';

        /// <summary>Wall: a visible grey marker, and a solid collider on "Walls".</summary>
        public const char WALL = '#';

        /// <summary>Water: a visible blue marker, and a solid collider on "Floor" that shots pass over.</summary>
        public const char WATER = '~';

        /// <summary>The footprint of scenery inside a "WallsFixer" area: a visible brown marker.</summary>
        public const char FIXED_FOOTPRINT = '%';

        /// <summary>Floor inside a "WallsFixer" area: a hidden marker.</summary>
        public const char FIXED_FLOOR = ',';

        /// <summary>Safe floor: a visible yellow marker.</summary>
        public const char SAFE = '+';

        /// <summary>Safe floor under a hidden yellow marker (it reads the same, but is not drawn while authoring).</summary>
        public const char SAFE_HIDDEN = ':';

        public static bool IsSpawn(char c) => c is >= '1' and <= '9';

        /// <summary>A safe-section marker, standing on safe floor; sections are ordered by letter.</summary>
        public static bool IsSection(char c) => c is >= 'A' and <= 'Z';

        public static bool IsKnown(char c) =>
            c is FLOOR or WALL or WATER or FIXED_FOOTPRINT or FIXED_FLOOR or SAFE or SAFE_HIDDEN || IsSpawn(c) || IsSection(c);
    }

    public static MapLayout Parse(string text, string source)
    {
        var layout = new MapLayout();
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        int gridStart = -1;
        for (int i = 0; i < lines.Length && gridStart < 0; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            if (line == "grid:") gridStart = i + 1;
            else ParseHeader(layout, line, source, i + 1);
        }
        if (gridStart < 0) throw new MapLoadException(source, "no \"grid:\" line: the node rows follow it");
        if (layout.name.Length == 0) throw new MapLoadException(source, "no \"name:\" line");

        // Blank lines after the last row end the file; blank lines between rows are a fault.
        int lastRow = lines.Length - 1;
        while (lastRow >= gridStart && lines[lastRow].Trim().Length == 0) lastRow--;
        var rows = new List<(string Text, int Line)>();
        for (int i = gridStart; i <= lastRow; i++)
        {
            var row = lines[i].TrimEnd();
            if (row.Length > 0)
            {
                rows.Add((row, i + 1));
                // Refused while reading: a grid past the limit would take minutes and gigabytes to lay out.
                if ((long)rows[0].Text.Length * rows.Count > MapFileJson.MAX_NODES)
                    throw new MapLoadException(source, $"line {i + 1}: the grid grows past {MapFileJson.MAX_NODES} nodes, the most a map may have");
            }
            else if (rows.Count > 0)
                throw new MapLoadException(source, $"line {i + 1}: an empty line inside the grid");
        }
        if (rows.Count == 0) throw new MapLoadException(source, "the grid has no rows");
        layout.width = rows[0].Text.Length;
        layout.height = rows.Count;
        layout.cells = new char[layout.width, layout.height];
        for (int r = 0; r < rows.Count; r++)
        {
            var (row, line) = rows[r];
            if (row.Length != layout.width)
                throw new MapLoadException(source, $"line {line}: the row has {row.Length} marks, the first row has {layout.width}");
            int y = layout.height - 1 - r;
            for (int x = 0; x < row.Length; x++)
            {
                if (!Marks.IsKnown(row[x])) throw new MapLoadException(source, $"line {line}, column {x + 1}: unknown mark '{row[x]}'");
                layout.cells[x, y] = row[x];
            }
        }
        CheckMarks(layout, source);
        return layout;
    }

    private static void ParseHeader(MapLayout layout, string line, string source, int number)
    {
        MapLoadException Bad(string why) => new(source, $"line {number}: {why}");
        if (line.StartsWith("name:", StringComparison.Ordinal))
        {
            layout.name = line["name:".Length..].Trim();
            return;
        }
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        switch (words[0])
        {
            case "spawn":
                if (words.Length != 4 || words[1].Length != 1 || !Marks.IsSpawn(words[1][0]))
                    throw Bad("expected \"spawn DIGIT XRADIUS YRADIUS\"");
                if (!layout.spawnRadii.TryAdd(words[1][0], (Number(words[2]), Number(words[3]))))
                    throw Bad($"spawn {words[1]} is described twice");
                break;
            case "scenery":
                if (words.Length is not (4 or 5)) throw Bad("expected \"scenery SPRITE X Y [RADIUS]\"");
                layout.scenery.Add((words[1], new Vector2(Number(words[2]), Number(words[3])), words.Length == 5 ? Number(words[4]) : 0f));
                break;
            default:
                throw Bad($"unknown header line \"{line}\"");
        }

        float Number(string s) =>
            float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) && v >= 0
                ? v
                : throw Bad($"\"{s}\" is not a number of zero or more");
    }

    private static void CheckMarks(MapLayout layout, string source)
    {
        var seen = new HashSet<char>();
        for (int x = 0; x < layout.width; x++)
            for (int y = 0; y < layout.height; y++)
            {
                char c = layout.cells[x, y];
                if (!Marks.IsSpawn(c) && !Marks.IsSection(c)) continue;
                if (!seen.Add(c)) throw new MapLoadException(source, $"mark '{c}' appears more than once (again at node ({x}, {y}))");
                if (Marks.IsSpawn(c) && !layout.spawnRadii.ContainsKey(c))
                    throw new MapLoadException(source, $"spawn mark '{c}' at node ({x}, {y}) has no \"spawn {c} XRADIUS YRADIUS\" line");
            }
        foreach (var digit in layout.spawnRadii.Keys)
            if (!seen.Contains(digit)) throw new MapLoadException(source, $"\"spawn {digit}\" is described but not marked in the grid");
        foreach (var (sprite, node, _) in layout.scenery)
            if (node.X > layout.width - 1 || node.Y > layout.height - 1)
                throw new MapLoadException(source, $"scenery \"{sprite}\" at node ({node.X}, {node.Y}) lies off the {layout.width} × {layout.height} grid");
    }
}
