using LastWand.Engine.Core;
using LastWand.Engine.UI;
using LastWand.Game.Menu;

namespace LastWand.Game.Presentation;

/// <summary>
/// Keeps the match HUD's buttons from answering while a popup is open over the match (the match tutorial):
/// the popup's Esc closes the popup and must not also press the HUD's home button behind it. The gate is set
/// just before the interface handles the frame's input, so a popup closed in one frame frees the HUD for the next.
/// </summary>
public sealed class HudInputGate : Behaviour
{
    public CanvasGroup? group;

    public override void Awake() => World.GetOrAddFrameHook(static _ => new GateHook()).gates.Add(this);

    private void Refresh()
    {
        if (group == null) return;
        var blocked = false;
        // The shown popups are kept by the popups themselves, so the HUD need not search the scene every frame.
        var open = PopupKeyOrder.Of(World).Open;
        for (int i = 0; i < open.Count && !blocked; i++)
            blocked = !open[i].IsClosing && open[i].IsActiveAndEnabled;
        group.interactable = !blocked;
    }

    private sealed class GateHook : IFrameHook
    {
        // Before the interface's pointer and key handling.
        public int Order => EventSystem.ORDER - 10;

        public readonly List<HudInputGate> gates = new();

        public void BeforeUpdate(World world)
        {
            gates.RemoveAll(static g => !g.Exists());
            foreach (var gate in gates)
                if (gate.IsActiveAndEnabled) gate.Refresh();
        }
    }
}
