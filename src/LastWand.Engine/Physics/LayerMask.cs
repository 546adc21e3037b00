namespace LastWand.Engine.Physics;

/// <summary>A set of layers, one bit per layer; converts to and from the plain <c>int</c> the queries take.</summary>
public readonly struct LayerMask : IEquatable<LayerMask>
{
    public readonly int value;

    public LayerMask(int value) => this.value = value;

    public static LayerMask Everything => new(-1);

    public static LayerMask Nothing => new(0);

    public bool Contains(int layer) => (value & (1 << Layers.Normalize(layer))) != 0;

    /// <summary>The mask of the named layers; names the layer table does not know add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
        {
            var layer = Layers.NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public static int NameToLayer(string? name) => Layers.NameToLayer(name);

    public static string LayerToName(int layer) => Layers.LayerToName(layer);

    public static implicit operator int(LayerMask mask) => mask.value;

    public static implicit operator LayerMask(int value) => new(value);

    public bool Equals(LayerMask other) => value == other.value;

    public override bool Equals(object? obj) => obj is LayerMask other && Equals(other);

    public override int GetHashCode() => value;

    public static bool operator ==(LayerMask a, LayerMask b) => a.value == b.value;

    public static bool operator !=(LayerMask a, LayerMask b) => a.value != b.value;

    public override string ToString() => $"LayerMask(0x{value:X8})";
}
