using LastWand.Engine.Core;
using LastWand.Game.Flow;
using LastWand.Game.Sound;

namespace LastWand.Game.Content.Templates;

/// <summary>
/// Stands where the arena mode's match controller goes until the match is built: it says which match would
/// start and plays the match music, as the real controller does when it sets up.
/// </summary>
public sealed class MatchStandIn : Behaviour
{
    private static readonly string[] SIZE_NAMES = { "100_Players", "1K_Players", "1M_Players" };

    public override void Start()
    {
        var size = Platform.Settings.GetInt(OPN.CurrentGameModeSubIndex, 0);
        var sizeName = size >= 0 && size < SIZE_NAMES.Length ? SIZE_NAMES[size] : $"unknown size {size}";
        Platform.Log.Info($"Match would start: Vediv_Edudizev, {sizeName} (the arena is not built yet)");
        var sound = SoundManager.Instance;
        sound?.PlayMusic(sound.gameMusicSI);
    }

    public static GameObject Template()
    {
        var root = new GameObject("VedivEdudizevGameMode");
        root.AddComponent<MatchStandIn>();
        return root;
    }
}
