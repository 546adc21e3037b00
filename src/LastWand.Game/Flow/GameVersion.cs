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

    private static string Read(Assembly assembly) =>
        Plain(assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion, assembly.GetName().Version);

    /// <summary>
    /// The number players see: the stamped version without the source revision a build may append
    /// ("1.0.0+abc123" reads "1.0.0"), or the assembly version when nothing was stamped.
    /// </summary>
    internal static string Plain(string? stamped, Version? assemblyVersion)
    {
        if (!string.IsNullOrWhiteSpace(stamped))
        {
            var plus = stamped.IndexOf('+', StringComparison.Ordinal);
            return (plus > 0 ? stamped[..plus] : stamped).Trim();
        }
        return assemblyVersion?.ToString(3) ?? "0.0.0";
    }
}
