namespace Whirlsmith.Game.Merging;

/// <summary>What a field decides about the drags on it.</summary>
public interface IMergeRules
{
    /// <summary>The field takes no presses now, and a drag under way ends without a merge.</summary>
    bool IsBlocked { get; }

    /// <summary>Whether two of a type would merge. It only decides which shurikens light up; the drop is reported either way.</summary>
    bool CanMerge(int type);

    /// <summary>The held shuriken was let go on another of its type.</summary>
    void Drop(MainShurikenCtrl held, MainShurikenCtrl partner);
}
