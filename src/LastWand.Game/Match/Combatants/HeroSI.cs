using System.Numerics;
using LastWand.Engine.Audio;
using LastWand.Engine.Core;
using LastWand.Engine.Rendering;
using LastWand.Engine.Routines;
using LastWand.Engine.UI;
using LastWand.Game.Match.Weapons;
using LastWand.Game.Presentation;

namespace LastWand.Game.Match.Combatants;

/// <summary>
/// The player's hero: set-up, the move stick, step sounds, the ability buttons with their cooldowns and keys,
/// the deadly-floor test, pickups and the wall watchdog. Its attacks, teleport, target arrow and death are in
/// <c>HeroSI.Attacks.cs</c>.
/// </summary>
public partial class HeroSI : PlayerSI
{
    public const string TAG = "Hero";
    public const float TIME_DELAY = 0.25f;
    public float time = TIME_DELAY;
    public List<SoundClip> stepSounds = new();
    public int stepSoundsCount;
    public bool canMove;
    public bool canKill;
    public bool canTeleport;
    public Image? killMask;
    public Text? killTimerText;
    public SpriteRenderer? killAreaZone;
    public Image? teleportMask;
    public Text? teleportTimerText;
    public VirtualJoystick? moveJoystick;
    public VirtualJoystick? aimJoystick;
    public GameObject? foot;
    public WandSI? wandSI;
    public bool isWallsFixedArea;
    public ClosestTargetHint? closestTargetHint;
    public bool isClosestTargetHintEnabled;
    public int stepIndex;
    public Routine? killAreaZoneEffectCoroutine;
    public Routine? killAreaZoneEffectScalingCoroutine;
    public Routine? killAreaZoneEffectFadingCoroutine;

    public override void Start()
    {
        base.Start();
    }

    public override void Update()
    {
    }

    public void SetButtons()
    {
    }

    public IEnumerator<Wait> PreGameDelay()
    {
        yield break;
    }

    /// <summary>True when <paramref name="footPosition"/> lies in the 0.55-wide square centred on the safe node, edges included.</summary>
    public static bool CheckSafeNode(Vector2 footPosition, Vector2 safeNodePosition) => false;

    public void Move()
    {
    }

    public void OnKillButtonClick()
    {
    }

    public void OnKillInAreaButtonClick()
    {
    }

    public void OnTeleportButtonClick()
    {
    }

    public IEnumerator<Wait> ResetKillCooldown(float timer)
    {
        yield break;
    }

    public IEnumerator<Wait> ResetTeleportCooldown(float timer)
    {
        yield break;
    }

    public IEnumerator<Wait> WallsBugFix()
    {
        yield break;
    }
}
