using LastWand.Engine.Mathematics;

namespace LastWand.Game.Match;

/// <summary>
/// Deals the rivals' names for one match without repeats: the whole list in a shuffled order, then, once every
/// name has been dealt, the list again in a fresh order. A name equal to the hero's is never dealt.
/// </summary>
public sealed class NameDeck
{
    private readonly IReadOnlyList<string> names;
    private readonly string heroName;
    private readonly List<string> left = new();

    public NameDeck(IReadOnlyList<string> names, string heroName)
    {
        this.names = names;
        this.heroName = heroName;
    }

    /// <summary>The next name; empty when the list holds nothing but the hero's name.</summary>
    public string Next(GameRandom random)
    {
        if (left.Count == 0) Refill();
        if (left.Count == 0) return "";
        int i = random.Range(0, left.Count);
        var name = left[i];
        left[i] = left[^1];
        left.RemoveAt(left.Count - 1);
        return name;
    }

    private void Refill()
    {
        foreach (var name in names)
            if (!string.Equals(name, heroName, StringComparison.OrdinalIgnoreCase)) left.Add(name);
    }
}
