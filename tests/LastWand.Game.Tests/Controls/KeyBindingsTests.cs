/*
 * Checks how key choices are made, refused, stored and handed to the match. The tests build a
 * GameTestWorld over a settings store, take its KeyBindings and rebind actions, or put entries
 * such as "Key_Kill" in the store beforehand. TryRebind answers null on success and a message for
 * the player on refusal. One test runs on a real JSON file to show that choices outlive a restart,
 * while the others stay in memory.
 */
using LastWand.Engine.Input;
using LastWand.Engine.Services;
using LastWand.Game.Controls;
using LastWand.Game.Presentation;
using LastWand.Game.Tests.Fakes;

namespace LastWand.Game.Tests.Controls;

public class KeyBindingsTests
{
    /// <summary>
    /// The world is disposed before the caller gets the bindings, so the tests using this helper
    /// also rely on KeyBindings reading and saving through the store after its world is gone.
    /// </summary>
    private static KeyBindings Fresh(ISettingsStore settings)
    {
        var t = new GameTestWorld(settings: settings);
        try { return KeyBindings.Of(t.World); }
        finally { t.Dispose(); }
    }

    [Fact]
    public void AKeyTakenInTheMatchIsRefusedNamingTheActionThatHasIt()
    {
        var bindings = Fresh(new MemorySettingsStore());
        Assert.Equal("Z is already used by Floor: lava.", bindings.TryRebind(ControlActions.KILL, Key.Z));
        Assert.Equal("↑ is already used by Move up.", bindings.TryRebind(ControlActions.KILL, Key.Up));
        Assert.Equal("Space is already used by Kill the nearest rival.", bindings.TryRebind(ControlActions.WAND_1, Key.Space));
        Assert.Equal("F11 is already used by Full screen on / off.", bindings.TryRebind(ControlActions.PAUSE, Key.F11));
        Assert.Equal(Key.K, bindings.KeyOf(ControlActions.KILL));
        // A menu key is free in the match.
        Assert.Null(bindings.TryRebind(ControlActions.KILL, Key.O));
        // O takes the place of K, the first key, while the second key Q stays with the action.
        Assert.Equal(new[] { Key.O, Key.Q }, bindings.KeysOf(ControlActions.KILL));
    }

    [Fact]
    public void ChosenKeysReadBackAfterARestartAndASwapSurvivesIt()
    {
        var dir = Path.Combine(Path.GetTempPath(), "lastwand-keys-" + Guid.NewGuid().ToString("N"));
        try
        {
            var path = Path.Combine(dir, "settings.json");
            var bindings = Fresh(JsonSettingsStore.Open(path, new MemoryLog()));
            // A taken key is refused, so the swap goes round through J: Kill gives up K, Move up
            // takes K, and then Kill can take W.
            Assert.Null(bindings.TryRebind(ControlActions.KILL, Key.J));
            Assert.Null(bindings.TryRebind(ControlActions.MOVE_UP, Key.K));
            Assert.Null(bindings.TryRebind(ControlActions.KILL, Key.W));

            // A new log, so the check for warnings below sees what reading the file back produced.
            var log = new MemoryLog();
            var store = JsonSettingsStore.Open(path, log);
            Assert.Equal("W", store.GetString("Key_Kill"));
            var again = Fresh(store);
            Assert.Equal(Key.W, again.KeyOf(ControlActions.KILL));
            Assert.Equal(Key.K, again.KeyOf(ControlActions.MOVE_UP));
            Assert.DoesNotContain(log.Lines, l => l.StartsWith("warning:", StringComparison.Ordinal));

            again.ResetToDefaults();
            // Opening the file anew shows that the reset reached the disk, not just the store in
            // memory.
            Assert.Equal("K", JsonSettingsStore.Open(path, new MemoryLog()).GetString("Key_Kill"));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// "42" is a case of its own because Enum.TryParse accepts digits as an enum value, so a plain
    /// parse would let it through.
    /// </summary>
    [Theory]
    [InlineData("Key_Kill", "Banana", Key.K)]
    [InlineData("Key_Kill", "None", Key.K)]
    [InlineData("Key_Kill", "42", Key.K)]
    [InlineData("Key_Kill", "Escape", Key.K)] // the pause's fixed key
    [InlineData("Key_Wand2", "Digit1", Key.Digit2)] // the first wand keeps its 1
    public void AStoredKeyThatCannotBeUsedReadsAsTheDefaultAndIsSavedSo(string entry, string stored, Key expected)
    {
        var store = new MemorySettingsStore();
        store.SetString(entry, stored);
        var action = ControlActions.REBINDABLE.Single(a => a.SettingsKey == entry);
        using var t = new GameTestWorld(settings: store);
        var bindings = KeyBindings.Of(t.World);
        Assert.Equal(expected, bindings.KeyOf(action));
        // The bad entry is overwritten: "Digit1" under Key_Wand2 becomes the name of Digit2.
        Assert.Equal(KeyNames.Name(expected), store.GetString(entry));
        Assert.Contains(t.Log.Lines, l => l.Contains(entry, StringComparison.Ordinal));
    }

    [Fact]
    public void TheMatchReadsTheChosenKeys()
    {
        var store = new MemorySettingsStore();
        store.SetString("Key_MoveUp", "I");
        store.SetString("Key_FloorLava", "B");
        using var t = new GameTestWorld(settings: store);
        // The stored key replaces the first key of the action and the arrow stays second. The
        // pause has no entry in the store and keeps its defaults.
        Assert.Equal(new[] { Key.I, Key.Up }, MatchKeys.MOVE_UP_KEYS);
        Assert.Equal(Key.B, MatchKeys.FLOOR_KEYS.Keys[0]);
        Assert.Equal(new[] { Key.P, Key.Escape }, MatchKeys.PAUSE_KEYS);
    }
}
