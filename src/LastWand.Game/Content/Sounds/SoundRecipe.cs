using LastWand.Engine.Audio;

namespace LastWand.Game.Content.Sounds;

/// <summary>How one named sound is made, and whether it is meant to loop.</summary>
public sealed record SoundRecipe(string Name, string Group, bool Loops, Func<string, SoundClip> Make);
