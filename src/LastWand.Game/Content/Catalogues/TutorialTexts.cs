namespace LastWand.Game.Content.Catalogues;

/// <summary>
/// What the narrator says in the menu's first-run tutorial, in order. The second line goes with the arrow at the
/// customization button, the third with the arrow at the mode button, the fourth with the arrow at the play button.
/// </summary>
public static class TutorialTexts
{
    public static readonly IReadOnlyList<string> MAIN = new[]
    {
        "Psst! Over here. You found the last magic wand, and everyone on the arena wants it. Let me show you around.",
        "First, make yourself look the part: pick a colour, a hat and a skin, and give yourself a name.",
        "Here you choose how big the crowd is: a hundred players, a thousand, or a whole million.",
        "Ready? Press Play. Zap the rivals, turn the floor deadly and be the last one standing!",
        "Tip: when the floor starts to glow, run for a safe island. Good luck out there!",
    };
}
