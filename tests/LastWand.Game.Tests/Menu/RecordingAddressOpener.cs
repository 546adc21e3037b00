using LastWand.Engine.Services;

namespace LastWand.Game.Tests.Menu;

/// <summary>An address opener that records what it was asked to open and answers as told.</summary>
internal sealed class RecordingAddressOpener : IAddressOpener
{
    public List<string> Opened { get; } = new();

    public bool Succeeds { get; set; } = true;

    public bool Open(string address)
    {
        Opened.Add(address);
        return Succeeds;
    }
}
