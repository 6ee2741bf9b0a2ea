using System.Globalization;

namespace Whirlsmith.Platform.Widgets;

/// <summary>A control with press, release and click.</summary>
public class Button(Vector2 size) : Cover(size)
{
    public event Action? Pressed;

    /// <summary>Follows every <see cref="Pressed"/>, even if the button has since been hidden, disabled or scrolled.</summary>
    public event Action? Released;

    /// <summary>What scripts call this control: its handler's name, with ":argument" if it passes one.</summary>
    public string Name { get; internal set; } = "";

    /// <summary>A button that is not interactable still swallows presses.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>For a button whose action has a sound of its own in place of the click.</summary>
    public bool IsSilent { get; set; }

    public bool IsPressed { get; private set; }
    public bool IsHovered { get; internal set; }

    internal Action? Handler { get; set; }

    internal void Press()
    {
        IsPressed = true;
        Pressed?.Invoke();
    }

    internal void Release()
    {
        IsPressed = false;
        Released?.Invoke();
    }

    internal void Click() => Handler?.Invoke();
}

/// <summary>Gives a button its one click handler and, with it, its name.</summary>
public static class ButtonBinding
{
    /// <summary>The handler should be a method, since the control takes its name.</summary>
    public static T OnClick<T>(this T button, Action handler) where T : Button => button.OnClick(handler.Method.Name, handler);

    public static T OnClick<T, TArgument>(this T button, Action<TArgument> handler, TArgument argument) where T : Button =>
        button.OnClick(string.Create(CultureInfo.InvariantCulture, $"{handler.Method.Name}:{argument}"), () => handler(argument));

    /// <summary>For the members of a family that share one method and keep their own names.</summary>
    public static T OnClick<T>(this T button, string name, Action handler) where T : Button
    {
        button.Name = name;
        button.Handler = handler;
        return button;
    }
}
