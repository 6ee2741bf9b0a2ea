/*
 * Lays a cover over a skill's row and shows it while the skill before is below the level that
 * opens the next. ItemBuy attaches one to each row but the first of a chain, and a SaveWatcher on
 * the row runs LockCheck. A press on the cover only plays a refusal and pops the sign.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shop;

/// <summary>The cover that keeps a skill's row from being pressed until the skill before it is high enough.</summary>
internal sealed class SkillLock : GameComponent
{
    private readonly SkillWare previous;
    private readonly Button cover;
    private readonly Node sign;

    private SkillLock(Node row, SkillWare previous)
    {
        this.previous = previous;
        // The row must carry a sprite, whose size the cover takes to span the whole row.
        var size = row.Get<Sprite>()!.Size;
        cover = row.Shade(0, 0, size.X, size.Y).OnClick(OnSkillLockClick);
        sign = cover.Node.Frame(FrameStyle.Plate, 0, -14, 620, 92, Theme.Night).Node;
        sign.Picture("icons/lock", -250, 0, 68);
        var marks = row.Game.Marks;
        sign.Label(marks.Labelled(previous.Title, marks.Level(row.Translate(CommonTerms.Level), previous.OpensNextAt, " ")), 40, 0, 490, 76, 40)
            .Outlined();
    }

    public static void Attach(Node row, SkillWare previous)
    {
        var skillLock = row.Add(new SkillLock(row, previous));
        row.Add(new SaveWatcher(skillLock.LockCheck));
    }

    /// <summary>
    /// Reaching the level exactly is enough: with OpensNextAt at 10, level 9 keeps the cover and 10
    /// lifts it.
    /// </summary>
    private void LockCheck() => cover.Node.SetActive(previous.Level < previous.OpensNextAt);

    private void OnSkillLockClick()
    {
        Game.Sound.Play(Sounds.Refuse);
        sign.PopIn(1.1f);
    }
}
