using LastWand.Game.Content.Art;

namespace LastWand.Game.Tests.Content.Art;

public class WandArtTests
{
    // A glow that reaches the edge of the wand's canvas ends there in a hard square, which shows on the big staged hero.
    [Fact]
    public void EveryWandFadesOutInsideItsCanvas()
    {
        for (int kind = 0; kind < WandArt.Count; kind++)
        {
            var sprite = GameArt.Get(WandArt.Wand(kind));
            var edge = 0;
            for (int x = 0; x < sprite.Width; x++) edge = Math.Max(edge, Math.Max(sprite.GetPixel(x, 0).a, sprite.GetPixel(x, sprite.Height - 1).a));
            for (int y = 0; y < sprite.Height; y++) edge = Math.Max(edge, Math.Max(sprite.GetPixel(0, y).a, sprite.GetPixel(sprite.Width - 1, y).a));
            Assert.True(edge <= 8, $"wand {kind} is cut off at its canvas edge (alpha {edge})");
        }
    }
}
