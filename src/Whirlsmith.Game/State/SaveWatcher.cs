namespace Whirlsmith.Game.State;

/// <summary>Keeps a display true to the save: refreshes it when it is shown, and in each frame after the save has changed.</summary>
public sealed class SaveWatcher(Action refresh) : GameComponent, IEveryFrame
{
    private long seen;

    public void Update(float seconds)
    {
        if (seen != Store.Revision)
        {
            OnShow();
        }
    }

    protected override void OnShow()
    {
        seen = Store.Revision;
        refresh();
    }
}
