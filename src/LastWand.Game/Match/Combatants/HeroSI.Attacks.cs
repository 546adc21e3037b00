using LastWand.Engine.Routines;

namespace LastWand.Game.Match.Combatants;

/// <summary>The hero's attacks, teleport, closest-target arrow, death and end-screen pose.</summary>
public partial class HeroSI
{
    public void KillRival()
    {
    }

    public void KillRivalsInArea()
    {
    }

    public IEnumerator<Wait> MultiKill(List<RivalSI> nearestRivals)
    {
        yield break;
    }

    public IEnumerator<Wait> KillAreaZoneEffect(float changeDuration)
    {
        yield break;
    }

    public void TeleportToEnemy()
    {
    }

    public void SetClosestTargetHint()
    {
    }

    public IEnumerator<Wait> UpdateClosestTargetHint()
    {
        yield break;
    }

    public override void Die()
    {
    }

    public void SetUpForEndGameUI()
    {
    }
}
