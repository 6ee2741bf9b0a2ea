using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Bosses;

/// <summary>
/// One boss with everything that belongs to it: walls, hazards, babies, blasts and its bar. Destroying its object leaves nothing behind.
/// </summary>
public sealed class BossStage : GameComponent
{
    internal BossStage(Node node, Fight fight, BossInfo info)
    {
        Fight = fight;
        Info = info;
        Plate = new(node, info);
        Blast.Prewarm(node);
    }

    public Fight Fight { get; }
    public BossInfo Info { get; }
    public BossPlate Plate { get; }

    /// <summary>The boss's hit points before the artifact's cut.</summary>
    public long StartingHp => Info.StartingHp(Game.IsBossRaidTestHp);

    /// <summary>Until then the fight can be lost.</summary>
    public bool IsBeaten { get; private set; }

    /// <summary>Raised once.</summary>
    public Signal Beaten { get; } = new();

    public void Win()
    {
        if (IsBeaten)
        {
            return;
        }
        IsBeaten = true;
        Plate.FadeOut();
        Game.Sound.Play(Sounds.BossDeath);
        Engine.Camera.Shake(0.4f, 0.12f);
        Beaten.Raise();
    }

    protected override void OnCreate() => Store[Keys.BossStageSelect] = Info.StageCode;
}
