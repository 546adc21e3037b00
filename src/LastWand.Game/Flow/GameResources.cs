using LastWand.Engine.Audio;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Game.Content.Catalogues;

namespace LastWand.Game.Flow;

/// <summary>
/// The scene's registry of what the match shares: palettes, the hat, skin and nickname catalogues, the effect
/// templates and a few sounds. It registers itself at creation, before any match component reads it.
/// </summary>
public sealed class GameResources : Behaviour
{
    /// <summary>Nickname label colours: entry 0 for rivals, entry 1 for the hero.</summary>
    public Color32[] nicknameColors = Array.Empty<Color32>();

    /// <summary>Body colours in the match, indexed like the menu palette by "SkinColorIndex".</summary>
    public Color32[] skinColors = Array.Empty<Color32>();

    public HatsDataSO hatsDataSO = new();
    public SkinsDataSO skinsDataSO = new();
    public NicknamesDataBaseSO nicknamesDataBaseSO = new();

    public Func<GameObject>? bloodSplatter;
    public Func<GameObject>? teleport;
    public Func<GameObject>? healthCollectBuff;
    public Func<GameObject>? manaCollectBuff;
    public Func<GameObject>? hitFx;

    public SoundClip[] stepSounds = Array.Empty<SoundClip>();
    public SoundClip? victorySound;
    public SoundClip? defeatSound;

    /// <summary>The registry of the loaded scene, or null when none (one of an unloaded scene counts as none).</summary>
    public static GameResources? Instance => World.CurrentOrNull?.GetSingleton<GameResources>();

    public override void Awake() => World.TrySetSingleton(this);

    /// <summary>Body colour <paramref name="index"/>, or entry 0 (logged) when the index is not in the palette.</summary>
    public Color32 SkinColorAt(int index) => CatalogueIndex.Pick(skinColors, index, "GameResources.skinColors");

    /// <summary>Nickname colour <paramref name="index"/>, or entry 0 (logged) when the index is not in the list.</summary>
    public Color32 NicknameColorAt(int index) => CatalogueIndex.Pick(nicknameColors, index, "GameResources.nicknameColors");
}
