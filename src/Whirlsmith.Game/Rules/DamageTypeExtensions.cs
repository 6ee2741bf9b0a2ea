namespace Whirlsmith.Game.Rules;

/// <summary>Moves between the plain and the critical form of a hit kind.</summary>
public static class DamageTypeExtensions
{
    public static bool IsCritical(this DamageType type) => (int)type % 2 == 1;

    public static DamageType AsPlain(this DamageType type) => type.IsCritical() ? type - 1 : type;

    public static DamageType AsCritical(this DamageType type) => type.AsPlain() + 1;
}
