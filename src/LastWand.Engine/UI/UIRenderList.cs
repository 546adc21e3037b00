using LastWand.Engine.Core;

namespace LastWand.Engine.UI;

/// <summary>
/// What a renderer draws of the interface this frame. Call <see cref="Build"/> after the world's step and draw
/// <see cref="Items"/> in order: an <see cref="Image"/> as its sprite (or a flat quad) over the item's
/// <see cref="UIDrawItem.DrawRect"/> mapped through <see cref="UIDrawItem.Space"/>, sliced by
/// <see cref="Image.GetSlicedBorder"/> or cut by <see cref="ImageFill"/>; a <see cref="Text"/> at its font size
/// times <see cref="UIDrawItem.PixelScale"/>, aligned and wrapped in the rectangle; both in
/// <see cref="UIDrawItem.Color"/> (skip alpha 0) and scissored to <see cref="UIDrawItem.ClipRect"/> when clipped.
/// Items of <see cref="CanvasRenderMode.ScreenSpaceCamera"/> canvases come first and belong among the world's
/// sprites at the canvas's plane; the overlay items follow. Reuse one list: building allocates nothing once
/// the list has grown.
/// </summary>
public sealed class UIRenderList
{
    private readonly List<UIDrawItem> items = new();

    public IReadOnlyList<UIDrawItem> Items => items;

    public void Build(World world) => UITreeWalker.Collect(EventSystem.Get(world).Canvases, items);
}
