namespace LastWand.Engine.Physics;

/// <summary>
/// Which layers touch which, for push-out and trigger contacts (queries use their own mask). Symmetric;
/// every pair touches until told otherwise. One per physics world, so parallel worlds keep their own.
/// </summary>
public sealed class LayerCollisionMatrix
{
    private readonly int[] masks = new int[Layers.COUNT];

    public LayerCollisionMatrix() => Array.Fill(masks, -1);

    public bool Collide(int layerA, int layerB) => (masks[Layers.Normalize(layerA)] & (1 << Layers.Normalize(layerB))) != 0;

    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        Check(layerA);
        Check(layerB);
        if (ignore)
        {
            masks[layerA] &= ~(1 << layerB);
            masks[layerB] &= ~(1 << layerA);
        }
        else
        {
            masks[layerA] |= 1 << layerB;
            masks[layerB] |= 1 << layerA;
        }
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => !Collide(layerA, layerB);

    /// <summary>The layers that <paramref name="layer"/> touches, as a mask.</summary>
    public int GetLayerCollisionMask(int layer)
    {
        Check(layer);
        return masks[layer];
    }

    private static void Check(int layer)
    {
        if ((uint)layer >= Layers.COUNT)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, $"A layer is a number from 0 to {Layers.COUNT - 1}.");
    }
}
