using System.Diagnostics.CodeAnalysis;

namespace Whirlsmith.Platform.Scenes;

/// <summary>The one test for references that may have outlived their object.</summary>
public static class Presence
{
    public static bool Exists([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Component? component) => component?.Node is { IsDestroyed: false };
}
