using LastWand.Engine.Core;
using LastWand.Engine.UI;
using LastWand.Game.Flow;
using LastWand.Game.Sound;

namespace LastWand.Game.Menu;

/// <summary>
/// A setting with a few values, stepped with the arrows beside it or ← →: the frame-rate limit (an integer) or the
/// interface scale (a float). Each step stores and saves the value and shows it.
/// </summary>
public sealed class SettingChoice : Behaviour
{
    public string key = "";

    /// <summary>The values in order; stored as integers unless <see cref="isFloat"/>.</summary>
    public float[] values = Array.Empty<float>();

    public bool isFloat;

    /// <summary>The value shown while the setting is absent.</summary>
    public float defaultValue;

    /// <summary>How a value is shown ("{0} fps", "{0:P0}").</summary>
    public string format = "{0}";

    public Text? label;

    public int Index { get; private set; }

    public override void Start()
    {
        var settings = Platform.Settings;
        var stored = isFloat ? settings.GetFloat(key, defaultValue) : settings.GetInt(key, (int)defaultValue);
        Index = NearestIndex(stored);
        Show();
    }

    /// <summary>One value down (−1) or up (+1), stopping at the ends.</summary>
    public void Step(int direction)
    {
        if (values.Length == 0) return;
        var next = Math.Clamp(Index + direction, 0, values.Length - 1);
        if (next == Index) return;
        SoundManager.Instance?.PlayClickSound();
        Index = next;
        var settings = Platform.Settings;
        if (isFloat) settings.SetFloat(key, values[Index]);
        else settings.SetInt(key, (int)values[Index]);
        settings.Save();
        Show();
    }

    public void OnLeftClick() => Step(-1);

    public void OnRightClick() => Step(1);

    private int NearestIndex(float v)
    {
        var best = 0;
        for (int i = 1; i < values.Length; i++)
            if (MathF.Abs(values[i] - v) < MathF.Abs(values[best] - v)) best = i;
        return best;
    }

    private void Show()
    {
        if (label.Exists() && values.Length > 0)
            label!.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, values[Index]);
    }
}
