using LastWand.Engine.Services;

namespace LastWand.Game.Tests.Fakes;

/// <summary>A settings store in memory that counts saves and keeps what the last one saved, for tests that do not look at the file.</summary>
internal sealed class MemorySettingsStore : InMemorySettingsStore
{
    public int Saves { get; private set; }

    public Dictionary<string, object> Saved { get; private set; } = new();

    public override void Save()
    {
        Saves++;
        Saved = new Dictionary<string, object>(Values);
    }
}
