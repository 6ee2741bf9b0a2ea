namespace Whirlsmith.Game.State;

/// <summary>The two start-up values that live in the plain preferences, outside the encrypted save.</summary>
public static class PreferenceKeys
{
    /// <summary>Above 0 until this device has connected an account.</summary>
    public static readonly Key<int> FirstConnect = new("FirstConnect", 1);

    /// <summary>Read it with the device's language as the fallback. A number that names no language means English.</summary>
    public static readonly Key<int> Language = new("Language", 1);
}
