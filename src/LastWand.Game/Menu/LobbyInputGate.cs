using LastWand.Engine.Core;
using LastWand.Engine.UI;

namespace LastWand.Game.Menu;

/// <summary>
/// Keeps the lobby's controls from answering while a popup is open over it: the popup's dim already stops
/// taps, this stops the lobby's keys too (Enter on a popup must not also start a match behind it). The
/// first-run tutorial is left out: it points at the lobby's buttons and hands over to the lobby's own play.
/// The gate is set just before the interface handles the frame's input, so a popup closed in one frame frees
/// the lobby for the next.
/// </summary>
public sealed class LobbyInputGate : Behaviour
{
    public CanvasGroup? group;

    public override void Awake() => World.GetOrAddFrameHook(static _ => new GateHook()).gates.Add(this);

    private void Refresh()
    {
        if (group == null) return;
        var blocked = false;
        foreach (var popup in World.FindAll<Popup>())
        {
            if (popup is MainTutorialPopup || popup.IsClosing) continue;
            blocked = true;
            break;
        }
        group.interactable = !blocked;
    }

    private sealed class GateHook : IFrameHook
    {
        // Before the interface's pointer and key handling.
        public int Order => 90;

        public readonly List<LobbyInputGate> gates = new();

        public void BeforeUpdate(World world)
        {
            gates.RemoveAll(static g => !g.Exists());
            foreach (var gate in gates)
                if (gate.IsActiveAndEnabled) gate.Refresh();
        }
    }
}
