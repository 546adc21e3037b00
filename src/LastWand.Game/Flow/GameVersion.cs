using System.Reflection;

namespace LastWand.Game.Flow;

/// <summary>
/// The game's version, as the build stamped it (the one <c>&lt;Version&gt;</c> of the build settings): shown by
/// <c>lastwand --version</c>, in the first line of the log and on the settings page.
/// </summary>
public static class GameVersion
{
    public const string GAME_NAME = "LastWand";

    /// <summary>The version number alone, for example "1.0.0".</summary>
    public static string Number { get; } = Read(typeof(GameVersion).Assembly);

    /// <summary>The game's name and version, for example "LastWand 1.0.0".</summary>
    public static string Title => $"{GAME_NAME} {Number}";

    internal static string Read(Assembly assembly)
    {
        var stamped = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrWhiteSpace(stamped))
        {
            // A build that adds its source revision ("1.0.0+abc123") still shows players the plain number.
            var plus = stamped.IndexOf('+', StringComparison.Ordinal);
            return plus > 0 ? stamped[..plus] : stamped;
        }
        return assembly.GetName().Version?.ToString(3) ?? "0.0.0";
    }
}
