namespace LastWand.Game.Content.Catalogues;

/// <summary>The lines of the narrated menu tutorial, shown in array order.</summary>
public sealed class TextsDataSO
{
    public string[] texts = Array.Empty<string>();
}
