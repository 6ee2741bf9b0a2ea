namespace Whirlsmith.Game.Combat;

/// <summary>Something that must stay in view whatever flies over it, such as a boss's face.</summary>
public interface IFace
{
    /// <summary>Whether the point lies on it now, in world units.</summary>
    bool Covers(Vector2 point);
}
