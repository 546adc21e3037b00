using LastWand.Engine.Core;
using LastWand.Engine.UI;
using LastWand.Game.Match;

namespace LastWand.Game.Content.Templates.Match;

/// <summary>The curtain over the match while it is built: the night colour of the match's covers, over the whole screen.</summary>
public static class MatchCurtainTemplate
{
    /// <summary>Over the HUD and the match's marks, under the popups.</summary>
    public const int SORTING_ORDER = 50;

    public static GameObject Create()
    {
        var canvas = UIElement.CreateCanvas("MatchCurtain", PopupParts.REFERENCE_RESOLUTION, 0.5f, SORTING_ORDER);
        var root = canvas.GameObject;
        var curtain = root.AddComponent<MatchCurtain>();
        curtain.cover = UIElement.CreateStretched("Cover", root.Transform).GameObject.AddComponent<Image>(i =>
        {
            i.color = MatchControllerTemplate.END_OF_MATCH_COVER.CoverColor;
            i.raycastTarget = false;
        });
        return root;
    }
}
