using LastWand.Engine.Core;

namespace LastWand.Game.Customization;

/// <summary>One page of cells. A cell's place among the holder's children is the value stored when it is chosen.</summary>
public sealed class CategoryUI : Behaviour
{
    public Transform? contentHolder;
    public readonly List<ItemUI> content = new();

    public override void Awake() => CollectContent();

    /// <summary>Gathers the cells in child order; the screen calls it as it is built so the pages are ready before it is first shown.</summary>
    public void CollectContent()
    {
        content.Clear();
        if (contentHolder == null) return;
        foreach (var child in contentHolder.Children)
            if (child.GameObject.GetComponent<ItemUI>() is { } item) content.Add(item);
    }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);
}
