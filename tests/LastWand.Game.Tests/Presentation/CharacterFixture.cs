using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Game.Content.Templates;
using LastWand.Game.Flow;
using LastWand.Game.Presentation;

namespace LastWand.Game.Tests.Presentation;

/// <summary>A world with the match's shared resources and a way to place characters in it.</summary>
internal sealed class CharacterFixture : IDisposable
{
    public CharacterFixture()
    {
        Game = new GameTestWorld();
        Resources = GameObject.Instantiate(ResourcesTemplate.GameResources).GetComponent<GameResources>()!;
    }

    public GameTestWorld Game { get; }

    public GameResources Resources { get; }

    /// <summary>A character without a model yet, dressed from the settings as the hero is.</summary>
    public Player Dressed(int skin = 0, int hat = 0, int color = 0, Color32? custom = null)
    {
        var settings = Game.Settings;
        settings.SetInt(OPN.SkinIndex, skin);
        settings.SetInt(OPN.HatIndex, hat);
        settings.SetInt(OPN.SkinColorIndex, color);
        if (custom is { } c) settings.SetColor(OPN.CustomColorValues, c);
        var player = GameObject.Instantiate(CharacterTemplate.Template<Player>("Hero")).GetComponent<Player>()!;
        player.SetModel();
        return player;
    }

    /// <summary>A character that already wears skin <paramref name="skin"/>, as rivals are authored.</summary>
    public Player Wearing(int skin = 0) =>
        GameObject.Instantiate(CharacterTemplate.Template<Player>("Rival", skin)).GetComponent<Player>()!;

    public void Dispose() => Game.Dispose();
}
