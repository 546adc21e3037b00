/*
 * Checks that a label's two write paths, the text property and SetText, share one visible content:
 * whichever wrote last must be what both text and Characters return.
 */
using System.Numerics;
using LastWand.Engine.UI;

namespace LastWand.Engine.Tests.UI;

public class TextTests
{
    [Fact]
    public void ALabelSetFromCharactersAndFromStringsAlwaysShowsTheLastOne()
    {
        using var ui = new UIFixture();
        var label = ui.Control<Text>("counter", null, Vector2.Zero, new Vector2(100, 20));
        label.text = "authored";

        label.SetText("1000/1000");
        Assert.Equal("1000/1000", label.Characters.ToString());
        // A shorter text in the same buffer leaves nothing of the longer one behind.
        label.SetText("7/1000");
        Assert.Equal("7/1000", label.text);
        Assert.Equal("7/1000", label.Characters.ToString());

        // Switching back to the property must replace the characters SetText left, and the next
        // SetText must in turn hide "done".
        label.text = "done";
        Assert.Equal("done", label.Characters.ToString());
        label.SetText("12/1000");
        Assert.Equal("12/1000", label.text);
        label.SetText("");
        Assert.True(label.Characters.IsEmpty);
        Assert.Equal("", label.text);
    }
}
