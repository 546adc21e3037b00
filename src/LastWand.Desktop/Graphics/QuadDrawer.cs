using System.Numerics;
using Raylib_cs;

namespace LastWand.Desktop.Graphics;

/// <summary>
/// Free-form textured quads and triangles through raylib's batch, for shapes a plain rectangle draw cannot
/// make: rotated interface images, nine-slices, pie fills and line strips. Points are raylib pixels (y down),
/// texture coordinates are 0..1 over the whole texture. Triangles go in as quads with a repeated corner, so
/// they share the batch's quad mode with everything else.
/// </summary>
public static class QuadDrawer
{
    private const int RL_QUADS = 7;

    public static void Quad(uint textureId, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Color c0, Color c1, Color c2, Color c3)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(RL_QUADS);
        Vertex(p0, uv0, c0);
        Vertex(p1, uv1, c1);
        Vertex(p2, uv2, c2);
        Vertex(p3, uv3, c3);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public static void Quad(uint textureId, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Color color) =>
        Quad(textureId, p0, p1, p2, p3, uv0, uv1, uv2, uv3, color, color, color, color);

    public static void Triangle(uint textureId, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 uv0, Vector2 uv1, Vector2 uv2, Color color) =>
        Quad(textureId, p0, p1, p2, p2, uv0, uv1, uv2, uv2, color, color, color, color);

    private static void Vertex(Vector2 p, Vector2 uv, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
