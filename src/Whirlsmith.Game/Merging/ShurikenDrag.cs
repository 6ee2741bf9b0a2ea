using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Merging;

/// <summary>Picks a shuriken up, drags it, lights up its equals and finds the one that it is dropped on.</summary>
/// <param name="shurikens">The live list of the field.</param>
/// <param name="rules">Told of each drop on an equal.</param>
/// <param name="area">Where a shuriken can be dragged.</param>
/// <param name="dropRadius">A shuriken that touches this circle around the held one is under it.</param>
public sealed class ShurikenDrag(IReadOnlyList<MainShurikenCtrl> shurikens, IMergeRules rules, DragArea area, float dropRadius)
    : GameComponent, IEveryFrame
{
    // A little more than the picture, so that a press on the tip of a blade counts.
    private const float PickRadius = 0.34f;

    private MainShurikenCtrl? held;
    private int heldLife;

    public void Update(float seconds)
    {
        var input = Engine.Input;
        if (held is null)
        {
            if (input.WentDownOnField && !rules.IsBlocked)
            {
                PickUp(input.Position);
            }
        }
        else if (!held.Exists() || held.Life != heldLife || !held.IsRunning || held.IsMargnet || rules.IsBlocked)
        {
            LetGo();
        }
        else if (input.IsDown)
        {
            held.Node.Position = area.Follow(held.Node.Position, input.Position);
            ShowPoses(held);
        }
        else
        {
            Drop(held);
        }
    }

    private void PickUp(Vector2 point)
    {
        held = Nearest(point, PickRadius, equalOf: null);
        if (held is not null)
        {
            heldLife = held.Life;
            held.Node.KillTweens();
            ShowPoses(held);
            Game.Sound.Play(Sounds.Pop, 0.5f);
        }
    }

    private void Drop(MainShurikenCtrl dropped)
    {
        LetGo();
        if (PartnerOf(dropped) is { } partner)
        {
            rules.Drop(dropped, partner);
        }
    }

    private void LetGo()
    {
        held = null;
        for (var i = 0; i < shurikens.Count; i++)
        {
            shurikens[i].Pose = ShurikenPose.Resting;
        }
    }

    private void ShowPoses(MainShurikenCtrl dragged)
    {
        var canMerge = rules.CanMerge(dragged.Id);
        var partner = PartnerOf(dragged);
        for (var i = 0; i < shurikens.Count; i++)
        {
            var other = shurikens[i];
            other.Pose = other == dragged ? ShurikenPose.Held
                : !canMerge || other.IsMargnet || other.Id != dragged.Id ? ShurikenPose.Resting
                : other == partner ? ShurikenPose.Targeted
                : ShurikenPose.Matching;
        }
    }

    private MainShurikenCtrl? PartnerOf(MainShurikenCtrl dragged) =>
        dragged.Id == Shurikens.LastType ? null : Nearest(dragged.Node.Position, dropRadius + MainShurikenCtrl.Radius, dragged);

    private MainShurikenCtrl? Nearest(Vector2 point, float reach, MainShurikenCtrl? equalOf)
    {
        MainShurikenCtrl? nearest = null;
        for (var i = 0; i < shurikens.Count; i++)
        {
            var other = shurikens[i];
            var distance = Vector2.Distance(other.Node.Position, point);
            if (distance <= reach && !other.IsMargnet && (equalOf is null || (other != equalOf && other.Id == equalOf.Id)))
            {
                (nearest, reach) = (other, distance);
            }
        }
        return nearest;
    }
}
