namespace Whirlsmith.Game.Menus;

/// <summary>The terms of the artifact panel.</summary>
public static class ArtifactTerms
{
    public const string AllAttack = "모든 표창 공격력 증가";
    public const string Hint = "artifacts.hint";
    public const string EmptySlot = "artifacts.empty-slot";
    public const string Found = "artifacts.found";
    public const string Raised = "artifacts.raised";

    /// <summary>What an artifact's effect adds, with the number in it.</summary>
    public static string Gain(Artifact artifact) => $"artifacts.gain.{artifact.Id}";

    /// <summary>An artifact's share of the attack that all of them add, with the number in it.</summary>
    public const string SharedGain = "artifacts.gain.shared";
}
