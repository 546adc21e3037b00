using System.Globalization;
using LastWand.Game.Presentation;

namespace LastWand.Game.Match;

/// <summary>The end screen's lines for a result: the place of how many, the kills and the time, each with its record mark.</summary>
public static class EndScreenLines
{
    public const string PLACE = "PLACE";
    public const string KILLS = "KILLS";
    public const string SURVIVED = "SURVIVED";
    public const string WON_IN = "WON IN";

    public static ResultLine[] Of(HeroResult result, RecordsSet records) =>
    [
        new(PLACE, Place(result.place, result.maxPlayers), records.bestPlace),
        new(KILLS, result.kills.ToString(CultureInfo.InvariantCulture), records.mostKills),
        new(result.victory ? WON_IN : SURVIVED, Time(result.survived), records.fastestVictory),
    ];

    /// <summary>"#37 of 1,000,000".</summary>
    public static string Place(int place, int of) =>
        "#" + place.ToString("N0", CultureInfo.InvariantCulture) + " of " + of.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>"0:42", "12:05", "1:02:07": minutes and seconds, with hours past the hour.</summary>
    public static string Time(float seconds)
    {
        int whole = (int)MathF.Floor(Math.Max(0f, seconds));
        int h = whole / 3600, m = whole / 60 % 60, s = whole % 60;
        return h > 0
            ? string.Create(CultureInfo.InvariantCulture, $"{h}:{m:00}:{s:00}")
            : string.Create(CultureInfo.InvariantCulture, $"{m}:{s:00}");
    }
}
