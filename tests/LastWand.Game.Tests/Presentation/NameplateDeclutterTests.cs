/*
 * Runs a crowded match for eight seconds and checks once a second that no two fully shown name
 * plates in view overlap and that the hero's plate stays fully visible. Plates are reached through
 * the players registered in SpriteRendererOrderSystem, and their boxes are built from position and
 * half size.
 */
using System.Numerics;
using LastWand.Game.Flow;
using LastWand.Game.Presentation;
using LastWand.Game.Tests.Match;

namespace LastWand.Game.Tests.Presentation;

public class NameplateDeclutterTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void InACrowdThePlatesOnScreenNeverOverlapAndTheHerosStays(int size)
    {
        using var scene = new MatchScene(size, seed: 4, settingsToo: s => s.SetString(OPN.Nickname, "TheHero"));
        // The match switches the crowd's names off as it opens; switched on before the crowd is set up, all 300 show.
        scene.T.Settings.SetInt(OPN.NicknamesActiveState, 1);
        var heroPlate = scene.Match.heroSI!.nickname!.GameObject.GetComponent<NicknamePlate>()!;
        for (int second = 0; second < 8; second++)
        {
            scene.T.Host.StepSeconds(1f);
            // Plates that are still fading are left out by the 0.99 limit, as are those out of the
            // camera's view, so only settled plates on screen are held to the rule.
            var shown = SpriteRendererOrderSystem.I!.objects
                .Select(p => p.GameObject.GetComponent<Player>()?.nickname?.GameObject.GetComponent<NicknamePlate>())
                .OfType<NicknamePlate>()
                .Where(p => p.WantsToShow && p.ShownVisibility > 0.99f && CameraFollower.IsObjectInView(p.Transform.Position2D, 0f))
                .Select(p => (Min: p.Transform.Position2D - p.HalfSize, Max: p.Transform.Position2D + p.HalfSize)).ToList();
            // With no plates shown the pair check below would pass without testing anything, so at
            // least five are required.
            Assert.True(shown.Count >= 5, $"only {shown.Count} plates show");
            for (int i = 0; i < shown.Count; i++)
            for (int j = i + 1; j < shown.Count; j++)
            {
                var (a, b) = (shown[i], shown[j]);
                bool overlap = a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
                Assert.False(overlap, $"plates at {a.Min} and {b.Min} overlap after {second + 1} s");
            }
            // Exactly 1 is asked for at every check, so the hero's plate may not even begin to
            // fade to make room.
            Assert.Equal(1f, heroPlate.ShownVisibility);
        }
    }
}
