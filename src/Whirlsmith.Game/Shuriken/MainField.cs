using Whirlsmith.Game.Look;
using Whirlsmith.Game.Merging;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shuriken;

/// <summary>Puts the field and its controls together, and is what the rest of the main scene knows of them.</summary>
public sealed class MainField
{
    private const int FirstStartCharges = 5;

    private readonly ShurikenField shurikens;
    private readonly MainShurikenMove merges;

    public MainField(Node scene, MainButton menu)
    {
        GreetFirstStart(scene.Game);
        // Any type can come out of a merge or a creation, and a new one is seen at once.
        scene.Engine.Foresight.Add(Art.AllShurikens);
        var node = scene.AddChild("Field");
        shurikens = node.Add(new ShurikenField());
        merges = node.Add(new MainShurikenMove(shurikens, menu));
        Creation = node.Add(new ShurikenCreate(shurikens, menu.Hud));
        AutoMerge = node.Add(new AutoMerge(shurikens, merges));
        AutoDelete = node.Add(new AutoDelete(shurikens));
        node.Add(new Arrangement(shurikens, menu.Hud));
        BurningPanel.Create(menu, node.Add(new BurningDisplay(scene, menu)));
        ShurikenDeletePopUp.Create(menu.Hud);
    }

    public ShurikenCreate Creation { get; }
    public AutoMerge AutoMerge { get; }
    public AutoDelete AutoDelete { get; }

    public IReadOnlyList<MainShurikenCtrl> ShurikenList => shurikens.ShurikenList;
    public int ShurikenCount => shurikens.ShurikenCount;

    /// <inheritdoc cref="MainShurikenMove.Merged"/>
    public Signal Merged => merges.Merged;

    /// <inheritdoc cref="MainShurikenMove.Discovered"/>
    public Signal<Discovery> Discovered => merges.Discovered;

    private static void GreetFirstStart(GameContext game)
    {
        game.Preferences[PreferenceKeys.FirstConnect] = -1;
        if (game.Store[Keys.FirstReward])
        {
            game.Store[Keys.CreateCount] = FirstStartCharges;
            game.Store[Keys.FirstReward] = false;
        }
    }
}
