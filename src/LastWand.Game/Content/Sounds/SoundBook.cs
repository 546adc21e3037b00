/*
 * Ties each sound's name to the method that synthesises it. GameSounds passes the list from
 * Recipes to its SoundSet, and clips are then asked for by the names defined here. Building the
 * list makes no sound, because each recipe only carries a delegate that takes the clip's name.
 * Numbered sounds, the steps and wand casts, get their names from Step and WandCast, so callers
 * and recipes must both use those methods.
 */
using LastWand.Game.Content.Synth;

namespace LastWand.Game.Content.Sounds;

/// <summary>Every sound of the game by name, in the order the gallery lists them.</summary>
public static class SoundBook
{
    public const string CLICK = "ui.click";
    public const string ALERT = "ui.alert";
    public const string POPUP = "ui.popup";
    public const string MENU_MUSIC = "music.menu";
    public const string MATCH_MUSIC = "music.match";
    public const string KILL = "fx.kill";
    public const string HIT = "fx.hit";
    public const string BURN = "fx.burn";
    public const string FREEZE = "fx.freeze";
    public const string TELEPORT = "fx.teleport";
    public const string AREA_KILL = "fx.areaKill";
    public const string KILL_MISS = "fx.killMiss";
    public const string HEALTH_COLLECT = "fx.collect.health";
    public const string MANA_COLLECT = "fx.collect.mana";
    public const string FLOOR_LAVA = "floor.lava";
    public const string FLOOR_WATER = "floor.water";
    public const string FLOOR_EXPLOSION = "floor.explosion";
    public const string FLOOR_ACID = "floor.acid";
    public const string VICTORY = "end.victory";
    public const string DEFEAT = "end.defeat";
    public const string COUNTDOWN_TICK = "match.countdown.tick";
    public const string COUNTDOWN_GO = "match.countdown.go";

    /// <summary>
    /// Valid indexes for Step run from 0 to 3. The index also sets the pitch: EffectSounds.Step
    /// starts its thump at 120 for variant 0 and at 162 for variant 3.
    /// </summary>
    public const int STEP_COUNT = 4;

    public static string Step(int index) => $"step.{index}";

    /// <summary>
    /// Recipes registers kinds 0 to 3; the method itself checks no range, so another kind yields a
    /// name without a recipe.
    /// </summary>
    public static string WandCast(int kind) => $"wand.cast.{kind}";

    /// <summary>Floor effect sounds by floor kind (lava, water splash, explosion, acid).</summary>
    public static readonly IReadOnlyList<string> FLOOR_SOUNDS = new[] { FLOOR_LAVA, FLOOR_WATER, FLOOR_EXPLOSION, FLOOR_ACID };

    /// <summary>
    /// Returns a new list on each call, with entries in the order they are added, so moving one
    /// changes the listing. The third argument is true for the music and the wand casts and false
    /// for the rest.
    /// </summary>
    public static IReadOnlyList<SoundRecipe> Recipes()
    {
        var list = new List<SoundRecipe>
        {
            new(CLICK, "interface", false, EffectSounds.Click),
            new(ALERT, "interface", false, EffectSounds.Alert),
            new(POPUP, "interface", false, EffectSounds.Popup),
            new(MENU_MUSIC, "music", true, MusicTracks.Menu),
            new(MATCH_MUSIC, "music", true, MusicTracks.Match),
        };
        for (int i = 0; i < STEP_COUNT; i++)
        {
            // A for loop has one variable for all its passes, and the lambda runs after the loop.
            // Without this copy every step would be made with variant 4.
            var variant = i;
            list.Add(new SoundRecipe(Step(i), "steps", false, n => EffectSounds.Step(n, variant)));
        }
        list.Add(new SoundRecipe(COUNTDOWN_TICK, "match", false, EffectSounds.CountdownTick));
        list.Add(new SoundRecipe(COUNTDOWN_GO, "match", false, EffectSounds.CountdownGo));
        list.Add(new SoundRecipe(KILL, "match", false, EffectSounds.Kill));
        list.Add(new SoundRecipe(HIT, "match", false, EffectSounds.Hit));
        list.Add(new SoundRecipe(BURN, "match", false, EffectSounds.Burn));
        list.Add(new SoundRecipe(FREEZE, "match", false, EffectSounds.Freeze));
        list.Add(new SoundRecipe(TELEPORT, "match", false, EffectSounds.Teleport));
        list.Add(new SoundRecipe(AREA_KILL, "match", false, EffectSounds.AreaKill));
        list.Add(new SoundRecipe(KILL_MISS, "match", false, EffectSounds.Miss));
        // Health and mana share Chime but differ in notes, spacing and overtone, which keeps the
        // two pickups apart by ear.
        list.Add(new SoundRecipe(HEALTH_COLLECT, "match", false, n => EffectSounds.Chime(n, new[] { "C5", "E5", "G5", "C6" }, Instruments.Bell, 0.07f)));
        list.Add(new SoundRecipe(MANA_COLLECT, "match", false, n => EffectSounds.Chime(n, new[] { "E5", "G#5", "B5", "E6", "G#6" }, Instruments.Bell with { SecondOffset = 12f }, 0.05f)));
        for (int k = 0; k < 4; k++)
        {
            // Copied for the same reason as variant above: the recipe reads it after the loop has
            // moved on.
            var kind = k;
            list.Add(new SoundRecipe(WandCast(k), "wands", true, n => WandSounds.Cast(n, kind)));
        }
        list.Add(new SoundRecipe(FLOOR_LAVA, "floor", false, EffectSounds.Lava));
        list.Add(new SoundRecipe(FLOOR_WATER, "floor", false, EffectSounds.WaterSplash));
        list.Add(new SoundRecipe(FLOOR_EXPLOSION, "floor", false, EffectSounds.Explosion));
        list.Add(new SoundRecipe(FLOOR_ACID, "floor", false, EffectSounds.Acid));
        list.Add(new SoundRecipe(VICTORY, "end", false, EffectSounds.Victory));
        list.Add(new SoundRecipe(DEFEAT, "end", false, EffectSounds.Defeat));
        return list;
    }

    public static int SampleRate => Pcm.SAMPLE_RATE;
}
