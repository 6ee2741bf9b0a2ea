using System.Globalization;

namespace Whirlsmith.Platform.Widgets;

/// <summary>A control with press, release and click.</summary>
public sealed class Button(Vector2 size) : Cover(size)
{
    private Action? clicked;

    public event Action? Pressed;

    /// <summary>Follows every <see cref="Pressed"/>, even if the button has since been hidden, disabled or scrolled.</summary>
    public event Action? Released;

    /// <summary>What scripts call this control: its handler's name, with ":argument" if it passes one.</summary>
    public string Name { get; set; } = "";

    /// <summary>A button that is not interactable still swallows presses.</summary>
    public bool Interactable { get; set; } = true;

    public bool IsPressed { get; private set; }
    public bool IsHovered { get; internal set; }

    /// <summary>Sets the click handler, which should be a method: the control takes its name.</summary>
    public Button OnClick(Action handler) => OnClick(handler.Method.Name, handler);

    public Button OnClick<T>(Action<T> handler, T argument) => OnClick(NameOf(handler, argument), () => handler(argument));

    public Button OnClick(string name, Action handler)
    {
        Name = name;
        clicked = handler;
        return this;
    }

    public static string NameOf<T>(Action<T> handler, T argument) =>
        string.Create(CultureInfo.InvariantCulture, $"{handler.Method.Name}:{argument}");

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

    internal void Click() => clicked?.Invoke();
}
