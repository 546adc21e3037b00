/*
 * Walks the lobby's quit question through both answers: a second Escape dismisses it and the game
 * goes on, while Enter requests the quit and saves the settings first set in memory.
 */
using LastWand.Engine.Input;
using LastWand.Game.Flow;
using LastWand.Game.Menu;

namespace LastWand.Game.Tests.Menu;

public class QuitPopupTests
{
    [Fact]
    public void EscInTheLobbyAsksAndQuitSavesAndClosesWhileStayGoesBack()
    {
        using var f = new LobbyFixture();
        f.main.quitPopup = LastWand.Game.Content.Templates.QuitPopupTemplate.Create;
        f.Press(Key.Escape);
        Assert.NotNull(f.t.World.FindFirst<QuitPopup>());
        f.t.Host.Step(2);
        f.Press(Key.Escape);
        // The popup takes a moment to go away, so its absence is checked only after half a second.
        f.t.Host.StepSeconds(0.5f);
        Assert.Null(f.t.World.FindFirst<QuitPopup>());
        Assert.False(f.t.World.QuitRequested);

        f.Press(Key.Escape);
        f.t.Host.Step(2);
        f.t.Settings.SetInt(OPN.HatIndex, 3); // a value not yet saved
        f.Press(Key.Enter);
        Assert.True(f.t.World.QuitRequested);
        Assert.Equal(3, ((Fakes.MemorySettingsStore)f.t.Settings).Saved[OPN.HatIndex]);
    }
}
