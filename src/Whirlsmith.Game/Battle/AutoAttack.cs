/*
 * Runs an endless beat that throws through the battle's thrower when the stored switch is on and a
 * monster is alive. OnStart paints the button and starts Cycle, which sets interval and zeroes
 * elapsed for each beat; Update adds the frame time and fills the bar with their ratio.
 */
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Battle;

/// <summary>Throws by itself at a steady pace, with a switch and a bar that shows the time to the next throw.</summary>
public sealed class AutoAttack : GameComponent, IEveryFrame
{
    private const float BaseSeconds = 2;
    private const float BoostedSeconds = 0.15f;

    private readonly BattleManager battle;
    private readonly RaisedButton button;
    private readonly Node cross;
    private readonly Sprite autoAttackBar;
    private float interval;
    private float elapsed;

    private AutoAttack(Node node, BattleManager battle)
    {
        this.battle = battle;
        button = node.IconButton("icons/auto-attack", node.Translate(BattleTerms.Auto), 0, 0, 108).OnClick(AutoCreateOnOff);
        cross = button.Face.Picture("icons/cross", 36, -18, 52).Node;
        autoAttackBar = node.Bar(0, -96, 116, 22, Theme.Go);
        autoAttackBar.Fill = 0;
    }

    private bool IsOn => Store[Keys.AutoAttackOnOff];

    public static void Create(Node hud, BattleManager battle)
    {
        var node = hud.Group(464, FightMenu.RowY + 6);
        node.Add(new AutoAttack(node, battle));
    }

    public void Update(float seconds)
    {
        elapsed += seconds;
        // While off, elapsed runs on but the bar keeps its last fill, so switching on shows the
        // true place in the beat: 0.75 / 1.5 fills half.
        if (IsOn)
        {
            autoAttackBar.Fill = elapsed / interval;
        }
    }

    protected override void OnStart()
    {
        ShowSwitch();
        StartRoutine(Cycle());
    }

    // The switch only decides whether a beat throws, so flicking it gains nothing.
    private IEnumerator<Wait> Cycle()
    {
        // The two percentages add up: 25 in all gives 2 - 2 * 25 / 100 = 1.5 seconds. They are
        // read once, so a later change in the store leaves this battle's pace alone.
        var percentOff = Store.GetItemValue(ItemName.AutoMultiShot) + Store[Keys.ArtifactAutoAttackTime];
        var autoAttackSpeed = BaseSeconds - BaseSeconds * percentOff / 100;
        // The boost is looked up between beats, so one that starts or ends during a wait counts
        // from the next.
        for (interval = autoAttackSpeed; ; interval = Game.Timers.AutoAttackTime.IsRunning ? BoostedSeconds : autoAttackSpeed)
        {
            elapsed = 0;
            yield return Wait.Seconds(interval);
            if (IsOn && battle.MonsterList.Count > 0)
            {
                battle.Fight.Thrower.AutoShurikenTrans();
            }
        }
    }

    private void AutoCreateOnOff()
    {
        Store[Keys.AutoAttackOnOff] = !IsOn;
        ShowSwitch();
    }

    private void ShowSwitch()
    {
        button.Tint = IsOn ? Theme.Go : Theme.Dusk;
        button.Icon.Color = IsOn ? Color.White : Theme.Disabled;
        autoAttackBar.Color = IsOn ? Theme.Go : Theme.Disabled;
        cross.SetActive(!IsOn);
    }
}
