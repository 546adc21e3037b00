namespace LastWand.Game.Match.Floor;

/// <summary>
/// What the match does at the turns of a floor hazard. The floor controller calls it at those moments, inside
/// its own hazard step, so the crowd is routed and the bodies sink in the same frame and order as the floor turns.
/// </summary>
public interface IFloorHazardListener
{
    /// <summary>The warning begins: every rival runs for a safe island.</summary>
    void OnHazardWarning();

    /// <summary>The floor of kind <paramref name="floorIndex"/> has just turned deadly.</summary>
    void OnFloorTurnedDeadly(int floorIndex);

    /// <summary>The floor is safe again: the rivals waiting on the islands walk on.</summary>
    void OnFloorSafeAgain();
}
