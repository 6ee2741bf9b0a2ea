namespace Whirlsmith.Platform.Drawing;

/// <summary>A component whose box, around its object, clips what that object and those under it show and take.</summary>
internal interface IClipping
{
    Vector2 Size { get; }
}
