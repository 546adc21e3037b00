using System.Text;
using LastWand.Engine.Core;
using LastWand.Engine.Routines;
using LastWand.Engine.UI;

namespace LastWand.Game.Menu;

/// <summary>A title that keeps scrambling into random symbols while it is shown.</summary>
public sealed class RandomSymbolsGenerator : Behaviour
{
    public const float MIN_CHANGE_DELAY = 0.05f;
    public const float MAX_CHANGE_DELAY = 0.1f;

    /// <summary>Characters per title.</summary>
    public int maxLength = 12;

    /// <summary>The symbol alphabet; a symbol written twice is drawn twice as often.</summary>
    public string randomSymbolsLine = "";

    public readonly List<char> randomSymbols = new();
    public Text? title;
    public Routine? generateTitle;

    private readonly StringBuilder builder = new();

    public override void Start()
    {
        title = GetComponent<Text>();
        randomSymbols.AddRange(randomSymbolsLine);
        if (generateTitle == null) generateTitle = StartRoutine(GenerateTitleCo());
    }

    public override void OnEnable()
    {
        // On the very first enable the symbols are not read yet; the first frame starts the routine then.
        if (randomSymbols.Count > 0 && generateTitle == null) generateTitle = StartRoutine(GenerateTitleCo());
    }

    public override void OnDisable()
    {
        StopRoutine(generateTitle);
        generateTitle = null;
    }

    private IEnumerator<Wait> GenerateTitleCo()
    {
        var random = World.Random;
        while (true)
        {
            yield return Wait.Seconds(random.Range(MIN_CHANGE_DELAY, MAX_CHANGE_DELAY));
            builder.Clear();
            // An empty alphabet leaves nothing to draw from: the title stays empty rather than failing.
            if (randomSymbols.Count > 0)
                for (int i = 0; i < maxLength; i++) builder.Append(randomSymbols[random.Range(0, randomSymbols.Count)]);
            if (title != null) title.text = builder.ToString();
        }
    }
}
