using LastWand.Engine.Mathematics;

namespace LastWand.Game.Content.Catalogues;

/// <summary>The rivals' nicknames; each rival takes one uniformly at random.</summary>
public sealed class NicknamesDataBaseSO
{
    public IReadOnlyList<string> nicknames = Array.Empty<string>();

    /// <summary>A nickname drawn uniformly from the whole list.</summary>
    public string RandomNickname(GameRandom random) => nicknames[random.Range(0, nicknames.Count)];
}
