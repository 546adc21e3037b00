using System.Text;
using System.Text.Json;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Services;

namespace LastWand.Engine.Tests.Services;

public class JsonSettingsStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLog log = new();

    private string SettingsPath => folder.File("settings.json");

    public void Dispose() => folder.Dispose();

    private JsonSettingsStore Open() => JsonSettingsStore.Open(SettingsPath, log);

    [Fact]
    public void EveryTypeSurvivesASaveAndReloadExactly()
    {
        var floats = new[] { 0.1f, 1f / 3f, -0f, float.Epsilon, float.MaxValue, 16777217f, float.NaN, float.PositiveInfinity, float.NegativeInfinity };
        var store = Open();
        store.SetInt("IntMin", int.MinValue);
        store.SetInt("IntMax", int.MaxValue);
        for (int i = 0; i < floats.Length; i++) store.SetFloat("Float" + i, floats[i]);
        store.SetBool("Yes", true);
        store.SetBool("No", false);
        store.SetString("Text", "Гравець \"7\"\n\\ 🎩");
        store.SetString("Empty", "");
        store.SetColor("Colour", new Color32(64, 128, 0, 255));
        store.SetColor("Clear", new Color32(0, 0, 0, 0));
        store.Save();

        var reloaded = Open();
        Assert.Equal(int.MinValue, reloaded.GetInt("IntMin"));
        Assert.Equal(int.MaxValue, reloaded.GetInt("IntMax"));
        for (int i = 0; i < floats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(reloaded.GetFloat("Float" + i, 99f)));
        Assert.True(reloaded.GetBool("Yes"));
        Assert.False(reloaded.GetBool("No", true));
        Assert.Equal("Гравець \"7\"\n\\ 🎩", reloaded.GetString("Text"));
        Assert.Equal("", reloaded.GetString("Empty", "x"));
        Assert.Equal(new Color32(64, 128, 0, 255), reloaded.GetColor("Colour"));
        Assert.Equal(new Color32(0, 0, 0, 0), reloaded.GetColor("Clear"));
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("warning") || l.StartsWith("error"));
    }

    [Fact]
    public void FileHasTheDocumentedShape()
    {
        var store = Open();
        store.SetInt("Count", 3);
        store.SetColor("CustomColorValues", new Color32(64, 128, 128, 255));
        store.Save();

        using var doc = JsonDocument.Parse(File.ReadAllBytes(SettingsPath));
        var count = doc.RootElement.GetProperty("Count");
        Assert.Equal("int", count.GetProperty("type").GetString());
        Assert.Equal(3, count.GetProperty("value").GetInt32());
        var colour = doc.RootElement.GetProperty("CustomColorValues");
        Assert.Equal("color", colour.GetProperty("type").GetString());
        Assert.Equal([64, 128, 128, 255], colour.GetProperty("value").EnumerateArray().Select(e => e.GetInt32()).ToArray());
    }

    [Fact]
    public void WritesAreVisibleAtOnceAndReachDiskOnlyOnSave()
    {
        var store = Open();
        Assert.False(store.HasKey("Volume"));
        Assert.Equal(0f, store.GetFloat("Volume"));
        Assert.Equal(new Color32(0, 0, 0, 1), store.GetColor("Missing"));

        store.SetFloat("Volume", 0.5f);
        Assert.True(store.HasKey("Volume"));
        Assert.Equal(0.5f, store.GetFloat("Volume"));
        Assert.False(Open().HasKey("Volume"));

        store.Save();
        Assert.Equal(0.5f, Open().GetFloat("Volume"));

        store.DeleteKey("Volume");
        store.Save();
        Assert.False(Open().HasKey("Volume"));
    }

    [Fact]
    public void SaveKeepsThePreviousFileAsBackupAndLeavesNoTemporaryFiles()
    {
        var store = Open();
        store.SetInt("Games", 1);
        store.Save();
        Assert.False(File.Exists(SettingsPath + ".bak"));

        store.SetInt("Games", 2);
        store.Save();

        Assert.Equal(2, Open().GetInt("Games"));
        var backup = JsonSettingsStore.Open(SettingsPath + ".bak", log);
        Assert.Equal(1, backup.GetInt("Games"));
        Assert.Equal(["settings.json", "settings.json.bak"], Directory.GetFiles(folder.Path).Select(f => Path.GetFileName(f)).Order().ToArray());
    }

    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "empty", [] },
        { "whitespace", "  \n"u8.ToArray() },
        { "truncated", "{\"Games\": {\"type\": \"int\", \"val"u8.ToArray() },
        { "unclosed object", "{\"Games\": {\"type\": \"int\", \"value\": 3}"u8.ToArray() },
        { "array", "[1, 2, 3]"u8.ToArray() },
        { "number", "42"u8.ToArray() },
        { "null", "null"u8.ToArray() },
        { "not UTF-8", [(byte)'{', (byte)'"', 0xC3, 0x28, (byte)'"', (byte)':', (byte)'1', (byte)'}'] },
        { "binary", [0x00, 0xFF, 0xFE, 0x10, 0x80] },
        { "trailing garbage", "{} and more"u8.ToArray() },
        { "half a surrogate pair in a value", """{"Nickname": {"type": "string", "value": "\ud800x"}}"""u8.ToArray() },
        { "half a surrogate pair in a key", """{"\udc00Key": {"type": "int", "value": 1}}"""u8.ToArray() },
        { "half a surrogate pair in a type", """{"Games": {"type": "in\ud800t", "value": 1}}"""u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void DamagedFileIsMovedAsideAndReadsAsDefaults(string label, byte[] content)
    {
        File.WriteAllBytes(SettingsPath, content);

        var store = Open();

        Assert.False(store.HasKey("Games"), label);
        Assert.Equal(0, store.GetInt("Games"));
        Assert.False(File.Exists(SettingsPath));
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "settings.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.True(log.Contains("damaged"));

        store.SetInt("Games", 4);
        store.Save();
        Assert.Equal(4, Open().GetInt("Games"));
    }

    [Fact]
    public void DamagedFileFallsBackToTheBackup()
    {
        var store = Open();
        store.SetString("Nickname", "Player1234");
        store.Save();
        store.SetString("Nickname", "Player5678");
        store.Save();
        File.WriteAllText(SettingsPath, "{\"Nickname\": {\"ty");

        var recovered = Open();

        Assert.Equal("Player1234", recovered.GetString("Nickname"));
        Assert.True(log.Contains("restored"));
    }

    [Fact]
    public void DamagedFileAndDamagedBackupGiveDefaults()
    {
        File.WriteAllText(SettingsPath, "{");
        File.WriteAllText(SettingsPath + ".bak", "[]");

        var store = Open();

        Assert.False(store.HasKey("Anything"));
        Assert.True(log.Contains("backup"));
    }

    public static TheoryData<string, string> BadEntries => new()
    {
        { "int as text", """{"type": "int", "value": "3"}""" },
        { "int with fraction", """{"type": "int", "value": 3.5}""" },
        { "int too large", """{"type": "int", "value": 10000000000}""" },
        { "float as text", """{"type": "float", "value": "loud"}""" },
        { "float beyond range", """{"type": "float", "value": 1e60}""" },
        { "bool as number", """{"type": "bool", "value": 1}""" },
        { "string as number", """{"type": "string", "value": 5}""" },
        { "colour with three channels", """{"type": "color", "value": [1, 2, 3]}""" },
        { "colour with five channels", """{"type": "color", "value": [1, 2, 3, 4, 5]}""" },
        { "colour channel above 255", """{"type": "color", "value": [0, 0, 0, 256]}""" },
        { "colour channel negative", """{"type": "color", "value": [-1, 0, 0, 255]}""" },
        { "colour channel fractional", """{"type": "color", "value": [0.5, 0, 0, 255]}""" },
        { "colour as text", """{"type": "color", "value": "#ff0000"}""" },
        { "unknown type", """{"type": "vector", "value": [1, 2]}""" },
        { "type not text", """{"type": 3, "value": 3}""" },
        { "no type", """{"value": 3}""" },
        { "no value", """{"type": "int"}""" },
        { "bare value", "3" },
        { "null entry", "null" },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void UnreadableEntryReadsAsDefaultIsLoggedOnceAndKeptOnSave(string label, string entry)
    {
        File.WriteAllText(SettingsPath, $$$"""{"Bad": {{{entry}}}, "Good": {"type": "int", "value": 7}}""");

        var store = Open();

        Assert.Equal(-1, store.GetInt("Bad", -1));
        Assert.Equal(-2f, store.GetFloat("Bad", -2f));
        Assert.True(store.GetBool("Bad", true));
        Assert.Equal("d", store.GetString("Bad", "d"));
        Assert.Equal(new Color32(0, 0, 0, 1), store.GetColor("Bad"));
        Assert.Equal(7, store.GetInt("Good"));
        Assert.Single(log.Lines, l => l.Contains("'Bad'"));

        store.SetInt("Good", 8);
        store.Save();
        using var doc = JsonDocument.Parse(File.ReadAllBytes(SettingsPath));
        using var expected = JsonDocument.Parse(entry);
        Assert.True(JsonElement.DeepEquals(expected.RootElement, doc.RootElement.GetProperty("Bad")), label);
        Assert.Equal(8, Open().GetInt("Good"));
    }

    [Fact]
    public void ReadingAnEntryAsAnotherTypeGivesTheDefaultAndLogsOnce()
    {
        File.WriteAllText(SettingsPath, """{"Volume": {"type": "int", "value": 1}}""");
        var store = Open();

        Assert.Equal(0.25f, store.GetFloat("Volume", 0.25f));
        Assert.Equal(0.25f, store.GetFloat("Volume", 0.25f));
        Assert.False(store.GetBool("Volume"));
        Assert.Equal(1, store.GetInt("Volume"));
        Assert.Single(log.Lines, l => l.Contains("'Volume'"));
    }

    [Fact]
    public void WholeNumbersAreAcceptedForFloatsAndAByteOrderMarkIsIgnored()
    {
        File.WriteAllBytes(SettingsPath, [.. Encoding.UTF8.Preamble, .. """{"Volume": {"type": "float", "value": 1}}"""u8]);

        Assert.Equal(1f, Open().GetFloat("Volume"));
    }

    [Fact]
    public void KeysTheGameDoesNotKnowAreKeptInOrderOnSave()
    {
        File.WriteAllText(SettingsPath, """{"Zeta": {"type": "string", "value": "z"}, "Alpha": {"type": "bool", "value": true}}""");
        var store = Open();
        store.SetInt("Beta", 2);
        store.Save();

        using var doc = JsonDocument.Parse(File.ReadAllBytes(SettingsPath));
        Assert.Equal(["Zeta", "Alpha", "Beta"], doc.RootElement.EnumerateObject().Select(p => p.Name).ToArray());
    }

    [Fact]
    public void FailedSaveIsLoggedAndKeepsTheValuesInMemory()
    {
        var store = JsonSettingsStore.Open(folder.Unwritable("settings.json"), log);
        store.SetInt("NumberOfGamesPlayed", 3);

        store.Save();

        Assert.True(log.Contains("error: Settings could not be saved"));
        Assert.Equal(3, store.GetInt("NumberOfGamesPlayed"));
        store.SetInt("NumberOfGamesPlayed", 4);
        store.Save();
        Assert.Equal(4, store.GetInt("NumberOfGamesPlayed"));
    }

    [Fact]
    public void HalfASurrogatePairSetInATextIsSavedSoThatTheFileReadsBack()
    {
        var store = Open();
        store.SetString("Nickname", "\ud800x\udc00");
        store.SetString("Hat", "🎩");
        store.Save();

        var reloaded = Open();

        Assert.Equal("\ufffdx\ufffd", reloaded.GetString("Nickname"));
        Assert.Equal("🎩", reloaded.GetString("Hat"));
        Assert.Equal(["settings.json"], Directory.GetFileSystemEntries(folder.Path).Select(f => Path.GetFileName(f)).ToArray());
    }

    [Fact]
    public void ABackupThatCannotBeWrittenDoesNotStopTheSave()
    {
        var store = Open();
        store.SetInt("Games", 1);
        store.Save();
        var blocked = Directory.CreateDirectory(folder.File("settings.json.bak"));

        for (int games = 2; games <= 4; games++)
        {
            store.SetInt("Games", games);
            store.Save();
        }

        Assert.True(blocked.Exists);
        Assert.Equal(4, Open().GetInt("Games"));
        Assert.Single(log.Lines, l => l.Contains("backup") && l.Contains("saved without it"));
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("error"));
    }

    [Fact]
    public void TemporaryFilesOfInterruptedSavesAreRemovedAtStartButNotOneStillBeingWritten()
    {
        var store = Open();
        store.SetInt("Games", 3);
        store.Save();
        var leftovers = Enumerable.Range(0, 15).Select(i => folder.File($"settings.json{(i % 5 == 0 ? ".bak" : "")}.{Path.GetRandomFileName()}.tmp")).ToList();
        foreach (var leftover in leftovers) File.WriteAllText(leftover, "{\"Games\": {\"ty");
        var unrelated = folder.File("settings.json.notes.tmp");
        File.WriteAllText(unrelated, "mine");
        var live = folder.File($"settings.json.{Path.GetRandomFileName()}.tmp");
        using (new FileStream(live, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            var reopened = Open();

            Assert.Equal(3, reopened.GetInt("Games"));
            Assert.All(leftovers, l => Assert.False(File.Exists(l)));
            Assert.True(File.Exists(live));
            Assert.True(File.Exists(unrelated));
            Assert.True(log.Contains("Removed 15 unfinished temporary settings files"));
        }
    }

    public static TheoryData<string> PathsThatAreNotSettingsFiles => new() { "named pipe", "link to an endless device", "oversized file", "folder" };

    [Theory]
    [MemberData(nameof(PathsThatAreNotSettingsFiles))]
    public async Task APathThatIsNoSettingsFileIsRefusedInOneLineAndKept(string what)
    {
        byte[]? content = null;
        switch (what)
        {
            case "named pipe":
                if (!OperatingSystem.IsLinux()) return;
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", SettingsPath)) mkfifo.WaitForExit();
                break;
            case "link to an endless device":
                if (!OperatingSystem.IsLinux()) return;
                File.CreateSymbolicLink(SettingsPath, "/dev/zero");
                break;
            case "oversized file":
                content = Encoding.UTF8.GetBytes("{\"Games\": {\"type\": \"int\", \"value\": 9}, \"Pad\": {\"type\": \"string\", \"value\": \""
                    + new string('x', (int)JsonSettingsStore.MAX_FILE_BYTES) + "\"}}");
                File.WriteAllBytes(SettingsPath, content);
                break;
            case "folder":
                Directory.CreateDirectory(SettingsPath);
                break;
        }

        // Run apart so that a read which blocks or never ends fails the test instead of hanging it.
        var store = await Task.Run(Open).WaitAsync(TimeSpan.FromSeconds(20));
        store.SetInt("Games", 5);
        store.Save();

        Assert.Equal(0, Open().GetInt("Games", 0));
        Assert.Equal(2, log.Lines.Count(l => l.StartsWith("error") && l.Contains("starts from defaults")));
        Assert.Equal(2, log.Lines.Count);
        Assert.Equal(5, store.GetInt("Games"));
        if (content != null) Assert.Equal(content, File.ReadAllBytes(SettingsPath));
        Assert.Equal(["settings.json"], Directory.GetFileSystemEntries(folder.Path).Select(f => Path.GetFileName(f)).ToArray());
    }
}
