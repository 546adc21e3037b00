using LastWand.Engine.Core;
using LastWand.Engine.UI;

namespace LastWand.Game.Menu;

/// <summary>
/// Keeps the lobby's controls from answering while a popup is open over it: the popup's dim already stops
/// taps, this stops the lobby's keys too (Enter on a popup must not also start a match behind it). Under the
/// first-run tutorial the lobby keeps its look, since the tutorial's arrows point at its buttons, but its keys
/// wait as well: the tutorial hands over its own play button when the narration gets there. The gate is set
/// just before the interface handles the frame's input, so a popup closed in one frame frees the lobby for the next.
/// </summary>
public sealed class LobbyInputGate : Behaviour
{
    public CanvasGroup? group;

    public override void Awake() => World.GetOrAddFrameHook(static _ => new GateHook()).gates.Add(this);

    private void Refresh()
    {
        if (group == null) return;
        var underPopup = false;
        var underTutorial = false;
        foreach (var popup in PopupKeyOrder.Of(World).Open)
        {
            if (popup.IsClosing || !popup.IsActiveAndEnabled) continue;
            if (popup is MainTutorialPopup) underTutorial = true;
            else underPopup = true;
        }
        group.interactable = !underPopup;
        group.takesKeys = !underPopup && !underTutorial;
    }

    private sealed class GateHook : IFrameHook
    {
        // Before the interface's pointer and key handling.
        public int Order => EventSystem.ORDER - 10;

        public readonly List<LobbyInputGate> gates = new();

        public void BeforeUpdate(World world)
        {
            gates.RemoveAll(static g => !g.Exists());
            foreach (var gate in gates)
                if (gate.IsActiveAndEnabled) gate.Refresh();
        }
    }
}
