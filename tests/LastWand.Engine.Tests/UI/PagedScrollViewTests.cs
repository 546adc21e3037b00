using System.Numerics;
using LastWand.Engine.UI;

namespace LastWand.Engine.Tests.UI;

public class PagedScrollViewTests
{
    private static PagedScrollView MakeView(UIFixture ui, int pages)
    {
        var view = ui.Control<PagedScrollView>("tutorial", null, new Vector2(100, 100), new Vector2(400, 300));
        var content = UIElement.CreateStretched("content", view.Transform);
        for (int i = 0; i < pages; i++) ui.Panel($"page {i}", content.Transform, Vector2.Zero, Vector2.Zero);
        view.content = content;
        return view;
    }

    [Fact]
    public void GoToPageClampsSlidesThereAndReportsTheChange()
    {
        using var ui = new UIFixture();
        var view = MakeView(ui, pages: 3);
        var heard = new List<int>();
        view.onPageChanged.AddListener(heard.Add);
        ui.Host.Step();
        Assert.Equal(3, view.PageCount);

        view.GoToPage(7);
        Assert.Equal(2, view.CurrentPage);
        ui.Host.StepSeconds(1f);
        Assert.Equal(2f, view.ScrollPosition, 3);
        Assert.Equal(-800f, view.content!.anchoredPosition.X, 1);
        var page2 = view.content.Transform.GetChild(2).GameObject.GetComponent<RectTransform>()!;
        Assert.Equal(100f, page2.Rect.x, 1); // the chosen page now fills the viewport

        view.GoToPage(-1, animate: false);
        Assert.Equal(0f, view.ScrollPosition);
        view.GoToPage(0);
        Assert.Equal(new[] { 2, 0 }, heard);
    }

    [Theory]
    // drag in pixels (negative: towards the next page), frames held still before release, page settled on
    [InlineData(-150f, 10, 1)] // past the swipe distance: next page
    [InlineData(-40f, 10, 0)]  // short and slow: back to where it was
    [InlineData(-40f, 0, 1)]   // short but quick: a flick turns the page
    [InlineData(150f, 10, 0)]  // towards before the first page: stays on the first
    public void ReleasedDragSnapsToAPage(float dragX, int holdFrames, int expectedPage)
    {
        using var ui = new UIFixture();
        var view = MakeView(ui, pages: 3);
        ui.Host.Step();

        ui.Down(new Vector2(300, 250));
        ui.Move(new Vector2(300 + dragX / 2, 250));
        ui.Move(new Vector2(300 + dragX, 250));
        ui.Host.Step(holdFrames);
        ui.Up();
        Assert.Equal(expectedPage, view.CurrentPage);
        ui.Host.StepSeconds(1f);
        Assert.Equal(expectedPage, view.ScrollPosition, 3);
    }
}
