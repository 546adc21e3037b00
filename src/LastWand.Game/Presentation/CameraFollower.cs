using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Rendering;

namespace LastWand.Game.Presentation;

/// <summary>
/// Keeps the match camera smoothly on the hero, answers whether a world point is on screen, and hands camera
/// shakes to the shake effect on the same object.
/// </summary>
public sealed class CameraFollower : Behaviour
{
    /// <summary>The camera looks at the arena from this depth towards positive z.</summary>
    public const float CAMERA_DEPTH = -10f;

    /// <summary>The object followed (the hero); none stops the camera where it is.</summary>
    public GameObject? player;

    /// <summary>Smoothing velocity per axis, kept between frames.</summary>
    public Vector2 velocity;

    public float smoothTime = 0.1f;

    /// <summary>The shake effect; the one on this object when left empty.</summary>
    public CameraShaker? shaker;

    public static CameraFollower? Instance => World.CurrentOrNull?.GetSingleton<CameraFollower>();

    public override void Awake()
    {
        World.TrySetSingleton(this);
        shaker ??= GetComponent<CameraShaker>();
    }

    // After every Update, so the camera sees where the hero ended up this frame.
    public override void LateUpdate()
    {
        if (!player.Exists()) return;
        var at = Transform.Position;
        var goal = player!.Transform.Position;
        var dt = World.Clock.DeltaTime;
        var x = Mathf.SmoothDamp(at.X, goal.X, ref velocity.X, smoothTime, dt);
        var y = Mathf.SmoothDamp(at.Y, goal.Y, ref velocity.Y, smoothTime, dt);
        Transform.Position = new Vector3(x, y, CAMERA_DEPTH);
    }

    /// <summary>Puts the camera on <paramref name="startPosition"/> at once, without smoothing.</summary>
    public void SetStartPosition(Vector2 startPosition) =>
        Transform.Position = new Vector3(startPosition.X, startPosition.Y, CAMERA_DEPTH);

    /// <summary>The end screen takes over: the camera stops following and centres on the origin.</summary>
    public void SetUpForEndGameUI()
    {
        player = null;
        Transform.Position = new Vector3(0f, 0f, CAMERA_DEPTH);
    }

    /// <summary>
    /// Whether <paramref name="objectPosition"/> lies inside the main camera's view widened by
    /// <paramref name="offsetFactor"/> of its size on every side (edges excluded). False without a camera.
    /// </summary>
    public static bool IsObjectInView(Vector2 objectPosition, float offsetFactor)
    {
        var camera = Camera.Main;
        if (camera == null) return false;
        var v = camera.WorldToViewportPoint(new Vector3(objectPosition, 0f));
        var f = offsetFactor;
        return v.X > -f && v.Y > -f && v.X < 1f + f && v.Y < 1f + f;
    }

    public void CameraShake(float magnitude, float roughness, float fadeInTime, float fadeOutTime) =>
        shaker?.ShakeOnce(magnitude, roughness, fadeInTime, fadeOutTime);

    /// <summary>Shakes the camera once the way <paramref name="shake"/> says.</summary>
    public void CameraShake(in ShakePreset shake) => CameraShake(shake.Magnitude, shake.Roughness, shake.FadeInTime, shake.FadeOutTime);
}
