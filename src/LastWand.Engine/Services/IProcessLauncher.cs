using System.ComponentModel;
using System.Diagnostics;

namespace LastWand.Engine.Services;

/// <summary>Starts an external program; replaced in tests so nothing is really launched.</summary>
public interface IProcessLauncher
{
    /// <summary>Starts the program; throws when it cannot be started.</summary>
    void Start(ProcessStartInfo startInfo);
}

/// <summary>Starts the program without waiting for it.</summary>
public sealed class SystemProcessLauncher : IProcessLauncher
{
    public void Start(ProcessStartInfo startInfo)
    {
        using var process = Process.Start(startInfo) ?? throw new Win32Exception($"{startInfo.FileName} did not start.");
    }
}
