using LastWand.Engine.Core;

namespace LastWand.Engine.Input;

/// <summary>The input of the world being stepped, for game code.</summary>
public static class Keyboard
{
    public static bool Held(Key key) => World.Current.Input.GetKey(key);

    public static bool Pressed(Key key) => World.Current.Input.GetKeyDown(key);

    public static bool Released(Key key) => World.Current.Input.GetKeyUp(key);
}
