using LastWand.Engine.Services;
using LastWand.Game.Flow;

namespace LastWand.Game.Match;

/// <summary>Which of a size's records a match set.</summary>
public readonly record struct RecordsSet(bool bestPlace, bool mostKills, bool fastestVictory)
{
    public bool Any => bestPlace || mostKills || fastestVictory;
}

/// <summary>
/// The hero's records for one match size, kept in the settings store: the best place, the most kills, the fastest
/// victory in seconds and the number of victories. A record that is missing, of the wrong type or out of range
/// (the settings file is the player's to edit) reads as none, and the next match sets it afresh.
/// </summary>
public readonly record struct MatchRecords(int? bestPlace, int? mostKills, float? fastestVictory, int victories)
{
    /// <summary>The records of the size named <paramref name="size"/> (a size's <c>gameModeSubIndexName</c>), for a size of <paramref name="maxPlayers"/>.</summary>
    public static MatchRecords Read(ISettingsStore settings, string size, int maxPlayers)
    {
        int place = settings.GetInt(OPN.BestPlace(size), 0);
        int kills = settings.GetInt(OPN.MostKills(size), -1);
        float fastest = settings.GetFloat(OPN.FastestVictory(size), 0f);
        int victories = settings.GetInt(OPN.Victories(size), 0);
        return new MatchRecords(
            place >= 1 && place <= maxPlayers ? place : null,
            kills >= 0 && kills < maxPlayers ? kills : null,
            float.IsFinite(fastest) && fastest > 0f ? fastest : null,
            Math.Max(0, victories));
    }

    /// <summary>
    /// Keeps what <paramref name="result"/> beats and saves the store; says which records it set. A first record
    /// counts as set, except a first "most kills" of none.
    /// </summary>
    public static RecordsSet Keep(ISettingsStore settings, string size, HeroResult result)
    {
        if (size.Length == 0) return default;
        var old = Read(settings, size, result.maxPlayers);
        bool place = old.bestPlace is not { } p || result.place < p;
        bool kills = result.kills > (old.mostKills ?? 0);
        bool fastest = result.victory && (old.fastestVictory is not { } f || result.survived < f);
        if (place) settings.SetInt(OPN.BestPlace(size), result.place);
        if (kills || old.mostKills == null) settings.SetInt(OPN.MostKills(size), Math.Max(result.kills, old.mostKills ?? 0));
        if (fastest) settings.SetFloat(OPN.FastestVictory(size), result.survived);
        if (result.victory) settings.SetInt(OPN.Victories(size), old.victories + 1);
        settings.Save();
        return new RecordsSet(place, kills, fastest);
    }
}
