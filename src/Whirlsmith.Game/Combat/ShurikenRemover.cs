using Whirlsmith.Platform.Contacts;

namespace Whirlsmith.Game.Combat;

/// <summary>Takes every flying shuriken that touches its object out of play.</summary>
/// <param name="removed">Called after each, exactly once a shuriken.</param>
public sealed class ShurikenRemover(Action? removed = null) : Component, IContactListener
{
    /// <summary>Makes an object with a collider an obstacle that nothing gets past.</summary>
    public static void MakeWall(Node node)
    {
        (node.Tag, node.Layer) = ("RemoveWall", Layers.Trigger);
        node.Add(new ShurikenRemover());
    }

    public void OnContact(Collider other)
    {
        if (ShurikenMove.Of(other) is { } shuriken)
        {
            shuriken.RemoveShuriken();
            removed?.Invoke();
        }
    }
}
