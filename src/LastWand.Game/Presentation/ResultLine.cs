namespace LastWand.Game.Presentation;

/// <summary>One line of the end screen's results: what it names, the figure, and whether it set a record.</summary>
public readonly record struct ResultLine(string label, string value, bool newRecord);
