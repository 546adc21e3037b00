namespace LastWand.Engine.Physics;

/// <summary>
/// The game's fixed table of named layers. A scene object's <c>layer</c> is one of these numbers; ray casts
/// and overlap queries filter by a <see cref="LayerMask"/> built from them, and the per-world collision
/// matrix says which layers touch. A layer outside 0..31 is treated as <see cref="DEFAULT"/>.
/// </summary>
public static class Layers
{
    public const int COUNT = 32;

    public const int DEFAULT = 0;
    public const int WALLS = 1;
    public const int RIVALS = 2;
    public const int HERO = 3;
    public const int PICKUPS = 4;
    public const int UI = 5;
    public const int FLOOR = 6;
    /// <summary>Pooled visual effects that should not stop rays or touch characters.</summary>
    public const int EFFECTS = 7;
    /// <summary>Trigger areas laid over the map (zones that change how the floor or walls behave).</summary>
    public const int AREAS = 8;

    private static readonly string[] names = BuildNames();

    private static string[] BuildNames()
    {
        var table = new string[COUNT];
        Array.Fill(table, "");
        table[DEFAULT] = "Default";
        table[WALLS] = "Walls";
        table[RIVALS] = "Rivals";
        table[HERO] = "Hero";
        table[PICKUPS] = "Pickups";
        table[UI] = "UI";
        table[FLOOR] = "Floor";
        table[EFFECTS] = "Effects";
        table[AREAS] = "Areas";
        return table;
    }

    /// <summary>The layer with this exact name, or -1 when the table has none.</summary>
    public static int NameToLayer(string? name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (int i = 0; i < COUNT; i++)
            if (names[i] == name) return i;
        return -1;
    }

    /// <summary>The name of a layer; empty for an unnamed or out-of-range layer.</summary>
    public static string LayerToName(int layer) => (uint)layer < COUNT ? names[layer] : "";

    /// <summary>The layer an object's <c>layer</c> field stands for, with out-of-range values mapped to Default.</summary>
    internal static int Normalize(int layer) => (uint)layer < COUNT ? layer : DEFAULT;
}
