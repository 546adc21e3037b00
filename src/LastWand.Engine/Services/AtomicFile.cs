namespace LastWand.Engine.Services;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old or the new content, never a mix:
/// the new bytes go to a temporary file in the same folder, are flushed to disk, then renamed over the target.
/// </summary>
public static class AtomicFile
{
    private const string TEMPORARY_SUFFIX = ".tmp";

    // Path.GetRandomFileName gives eight characters, a dot and three more.
    private const int RANDOM_NAME_LENGTH = 12;

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        DataPaths.EnsureDirectoryFor(path);
        var temporary = path + "." + Path.GetRandomFileName() + TEMPORARY_SUFFIX;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Deletes the temporary files a save of <paramref name="path"/> left behind when the process was killed
    /// mid-write. A temporary file still held by a save running in another copy of the game is left alone.
    /// Returns how many were removed.
    /// </summary>
    public static int RemoveLeftovers(string path)
    {
        var full = Path.GetFullPath(path);
        var directory = Path.GetDirectoryName(full);
        var prefix = Path.GetFileName(full) + ".";
        if (string.IsNullOrEmpty(directory) || !Directory.Exists(directory)) return 0;
        int removed = 0;
        try
        {
            foreach (var candidate in Directory.EnumerateFiles(directory, prefix + "*" + TEMPORARY_SUFFIX))
            {
                var name = Path.GetFileName(candidate);
                if (name.Length != prefix.Length + RANDOM_NAME_LENGTH + TEMPORARY_SUFFIX.Length) continue;
                if (TryDeleteUnlocked(candidate)) removed++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The folder cannot be listed: the leftovers stay, and the save that follows reports any real problem.
        }
        return removed;
    }

    // The writer holds its temporary file exclusively until the rename, so a file that can be locked is abandoned.
    private static bool TryDeleteUnlocked(string path)
    {
        try
        {
            using (new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
