using System.Diagnostics.CodeAnalysis;

namespace Whirlsmith.Platform.Services;

/// <summary>The one rule for which addresses may be opened.</summary>
internal static class WebAddress
{
    public static bool TryParse(string url, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(url, UriKind.Absolute, out address) && address.Scheme is "http" or "https";
}
