using System.Diagnostics;
using System.Text;

namespace LastWand.Engine.Services;

/// <summary>
/// The game's log: every message as one line in the log file, echoed to standard output. Several copies of
/// the game may share the file: each line is appended whole while the file is locked, so none is lost or split.
/// Past <see cref="MaxBytes"/> the file is renamed to <c>lastwand.log.1</c> (replacing the one before) and a
/// new one is begun. When the file cannot be opened, or a write fails, the log carries on on standard output
/// alone after one warning; so it does when the path is not an ordinary file (a folder, a named pipe, a device). Safe to call from worker threads.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    /// <summary>Size at which the log is rotated: weeks of play, yet small enough to read.</summary>
    public const long DEFAULT_MAX_BYTES = 4L << 20;

    public const string PREVIOUS_SUFFIX = ".1";

    // Another copy holds the lock only for one short write; waiting longer means something else is wrong.
    private static readonly TimeSpan LOCK_PATIENCE = TimeSpan.FromSeconds(2);

    private static readonly UTF8Encoding UTF8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly TextWriter? echo;
    private readonly TimeProvider time;
    private readonly object gate = new();
    private bool writingToFile;

    /// <param name="path">The log file; appended to, its folder created when missing.</param>
    /// <param name="echo">Where each line is echoed as well; null for none.</param>
    /// <param name="maxBytes">Size past which the file is rotated.</param>
    public FileLog(string path, TextWriter? echo, TimeProvider? time = null, long maxBytes = DEFAULT_MAX_BYTES)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        FilePath = path;
        MaxBytes = maxBytes;
        this.echo = echo;
        this.time = time ?? TimeProvider.System;
        // Opening a named pipe would wait for a reader with no word said, and a device is no place for the log.
        if (FileKind.DescribeIfNotRegular(path) is { } kind)
        {
            Write(LogLevel.Warning, $"The log file {path} is {kind}, not an ordinary file; logging to standard output only.");
            return;
        }
        try
        {
            DataPaths.EnsureDirectoryFor(path);
            using (OpenLocked()) writingToFile = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Write(LogLevel.Warning, $"The log file {path} could not be opened ({e.Message}); logging to standard output only.");
        }
    }

    /// <summary>The game's own log: <paramref name="path"/> echoed to standard output.</summary>
    public static FileLog OpenWithConsoleEcho(string path) => new(path, Console.Out);

    public string FilePath { get; }

    public string PreviousFilePath => FilePath + PREVIOUS_SUFFIX;

    public long MaxBytes { get; }

    /// <summary>False once the log has fallen back to standard output.</summary>
    public bool IsWritingToFile
    {
        get { lock (gate) return writingToFile; }
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Debug(string message) => Write(LogLevel.Debug, message);

    public void Dispose()
    {
        lock (gate) writingToFile = false;
    }

    private void Write(LogLevel level, string message)
    {
        var line = LogLine.Format(time.GetUtcNow(), level, message);
        lock (gate)
        {
            if (writingToFile)
            {
                try
                {
                    Append(UTF8.GetBytes(line + "\n"));
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    writingToFile = false;
                    Echo(line);
                    Echo(LogLine.Format(time.GetUtcNow(), LogLevel.Warning,
                        $"Writing the log file {FilePath} failed ({e.Message}); logging to standard output only."));
                    return;
                }
            }
            Echo(line);
        }
    }

    // The file is opened per line: that is what lets other copies append between our lines and lets
    // whichever copy finds it full rotate it.
    private void Append(byte[] bytes)
    {
        using var stream = OpenLocked();
        if (stream.Length > 0 && stream.Length + bytes.Length > MaxBytes)
        {
            Rotate(stream);
            using var fresh = OpenLocked();
            fresh.Write(bytes);
            return;
        }
        stream.Seek(0, SeekOrigin.End);
        stream.Write(bytes);
    }

    private void Rotate(FileStream locked)
    {
        if (OperatingSystem.IsWindows())
        {
            // Windows renames only files nobody holds open; the short unlocked moment is the price.
            locked.Dispose();
        }
        File.Move(FilePath, PreviousFilePath, overwrite: true);
    }

    /// <summary>Opens the log exclusively (an advisory lock on Unix), waiting while another copy of the game writes.</summary>
    private FileStream OpenLocked()
    {
        var waited = Stopwatch.StartNew();
        // Delete sharing lets the file be renamed while held on Windows; on Unix it would weaken the lock.
        var share = OperatingSystem.IsWindows() ? FileShare.Delete : FileShare.None;
        for (int attempt = 0; ; attempt++)
        {
            try
            {
                return new FileStream(FilePath, FileMode.OpenOrCreate, FileAccess.Write, share, bufferSize: 1);
            }
            catch (IOException) when (File.Exists(FilePath) && waited.Elapsed < LOCK_PATIENCE)
            {
                Thread.Sleep(Math.Min(attempt, 10));
            }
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
}
