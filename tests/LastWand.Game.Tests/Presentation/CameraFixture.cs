using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Rendering;
using LastWand.Game.Presentation;

namespace LastWand.Game.Tests.Presentation;

/// <summary>The match camera as the arena scene has it: orthographic size 5 at depth −10, following and shaking.</summary>
internal static class CameraFixture
{
    public static CameraFollower Camera(Vector2 at = default) =>
        GameObject.Instantiate(() =>
        {
            var go = new GameObject("Main Camera") { tag = Engine.Rendering.Camera.MAIN_CAMERA_TAG };
            go.Transform.Position = new Vector3(at, CameraFollower.CAMERA_DEPTH);
            go.AddComponent<Camera>(c => c.orthographicSize = 5f);
            go.AddComponent<CameraShaker>();
            go.AddComponent<CameraFollower>();
            return go;
        }).GetComponent<CameraFollower>()!;
}
