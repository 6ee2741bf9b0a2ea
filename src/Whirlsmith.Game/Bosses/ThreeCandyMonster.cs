/*
 * Makes one sweet of the candy boss, with its collider, picture and spinning ring. Create places
 * it by colour, and the owner switches its look with ShowOpen and ends it with FadeOut. It holds
 * no rules for hits: OnContact hands the collider and its colour to the callback given at
 * creation.
 */
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Platform.Contacts;

namespace Whirlsmith.Game.Bosses;

/// <summary>The colours of the candy boss, in the order of its sweets from left to right.</summary>
public enum CandyColor
{
    /// <summary>
    /// The values 0, 1 and 2 set the places in Create, so reordering them moves the sweets.
    /// </summary>
    Red,
    Green,
    Blue,
}

/// <summary>One of the candy boss's three sweets. It passes every contact on, together with its colour.</summary>
public sealed class ThreeCandyMonster : Component, IContactListener
{
    private const float Width = 1.25f;

    private readonly Action<Collider, CandyColor> touched;
    private readonly Collider collider;
    private readonly Sprite sweet;
    private readonly Node ring;

    private ThreeCandyMonster(Node node, CandyColor color, Action<Collider, CandyColor> touched)
    {
        (Color, this.touched) = (color, touched);
        (node.Tag, node.Layer, node.Order) = ($"{color}Candy", Layers.Monster, Orders.Actors);
        collider = node.Add(Collider.Circle(0.42f * Width));
        ring = node.Picture("bosses/candy-zone-ring", 0, 0, 1.3f * Width).Node;
        ring.Add(new Motion { Spin = 90, Pulse = 0.04f, Period = 0.6f });
        sweet = node.Picture("", 0, 0, Width);
    }

    public CandyColor Color { get; }

    public static ThreeCandyMonster Create(Node stage, CandyColor color, Action<Collider, CandyColor> touched)
    {
        // Blue, for example, stands at 1.9 * (2 - 1) = 1.9, and Green in the middle at 0.
        var node = stage.AddChild("Zone", new(1.9f * ((int)color - 1), -0.5f));
        return node.Add(new ThreeCandyMonster(node, color, touched));
    }

    public void ShowOpen(bool isOpen)
    {
        // The colour's name is part of the picture's path, lowercased: a shut Red reads
        // "bosses/candy-zone-red-shut". Renaming a colour therefore needs renamed pictures.
        sweet.Picture = $"bosses/candy-zone-{Color}{(isOpen ? "" : "-shut")}".ToLowerInvariant();
        ring.SetActive(isOpen);
    }

    public void FadeOut()
    {
        // Switched off before the fade, so that a vanishing sweet takes no more contacts.
        collider.Enabled = false;
        Node.FadeTo(0, BossBody.DeathSeconds);
    }

    public void OnContact(Collider other) => touched(other, Color);
}
