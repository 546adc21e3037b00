using System.Text;

namespace LastWand.Engine.Services;

/// <summary>
/// The game's log: every message as one line in the log file, echoed to standard output. When the file
/// cannot be opened, or a later write fails, the log carries on on standard output alone after one warning.
/// Safe to call from worker threads.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    private readonly TextWriter? echo;
    private readonly TimeProvider time;
    private readonly object gate = new();
    private StreamWriter? file;

    /// <param name="path">The log file; opened for appending, its folder created when missing.</param>
    /// <param name="echo">Where each line is echoed as well; null for none.</param>
    public FileLog(string path, TextWriter? echo, TimeProvider? time = null)
    {
        FilePath = path;
        this.echo = echo;
        this.time = time ?? TimeProvider.System;
        try
        {
            DataPaths.EnsureDirectoryFor(path);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            file = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            file = null;
            Write(LogLevel.Warning, $"The log file {path} could not be opened ({e.Message}); logging to standard output only.");
        }
    }

    /// <summary>The game's own log: <paramref name="path"/> echoed to standard output.</summary>
    public static FileLog OpenWithConsoleEcho(string path) => new(path, Console.Out);

    public string FilePath { get; }

    /// <summary>False once the log has fallen back to standard output.</summary>
    public bool IsWritingToFile
    {
        get { lock (gate) return file != null; }
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Debug(string message) => Write(LogLevel.Debug, message);

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    private void Write(LogLevel level, string message)
    {
        var line = LogLine.Format(time.GetUtcNow(), level, message);
        lock (gate)
        {
            if (file != null)
            {
                try
                {
                    file.WriteLine(line);
                }
                catch (Exception e) when (e is IOException or ObjectDisposedException)
                {
                    CloseQuietly();
                    Echo(line);
                    Echo(LogLine.Format(time.GetUtcNow(), LogLevel.Warning,
                        $"Writing the log file {FilePath} failed ({e.Message}); logging to standard output only."));
                    return;
                }
            }
            Echo(line);
        }
    }

    private void Echo(string line)
    {
        if (echo == null) return;
        try
        {
            echo.WriteLine(line);
            echo.Flush();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // A closed terminal must not take the game down; there is nowhere left to report it.
        }
    }

    private void CloseQuietly()
    {
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
        }
        file = null;
    }
}
