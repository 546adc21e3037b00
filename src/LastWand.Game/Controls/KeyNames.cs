using System.Globalization;
using LastWand.Engine.Input;

namespace LastWand.Game.Controls;

/// <summary>How keys are written: on screen ("Esc", "1", "Up") and in the settings file (the key's own name, "Digit1").</summary>
public static class KeyNames
{
    /// <summary>The key as a player reads it.</summary>
    public static string Of(Key key) => key switch
    {
        Key.None => "none",
        >= Key.Digit0 and <= Key.Digit9 => (key - Key.Digit0).ToString(CultureInfo.InvariantCulture),
        Key.Escape => "Esc",
        Key.Up => "↑",
        Key.Down => "↓",
        Key.Left => "←",
        Key.Right => "→",
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        _ => key.ToString(),
    };

    /// <summary>The key's name in the settings file.</summary>
    public static string Name(Key key) => key.ToString();

    /// <summary>Reads a key's settings name; only the exact names of real keys count, "None" and numbers do not.</summary>
    public static bool TryParse(string? name, out Key key)
    {
        key = Key.None;
        if (string.IsNullOrEmpty(name) || !char.IsLetter(name[0])) return false;
        if (!Enum.TryParse(name, ignoreCase: false, out Key parsed) || !Enum.IsDefined(parsed) || parsed == Key.None) return false;
        key = parsed;
        return true;
    }

    /// <summary>The keys of a list as the controls list writes them: "W, ↑".</summary>
    public static string List(IEnumerable<Key> keys) => string.Join(", ", keys.Where(k => k != Key.None).Select(Of));
}
