namespace Whirlsmith.Game.Combat;

/// <summary>What a won defense level shows. The defense scene is handed it, since the list of levels belongs to the challenge menus.</summary>
public interface IDefenseClear
{
    /// <summary>Celebrates the level that was played. The caller has paid its rewards.</summary>
    void ShowDefenseClear();
}
