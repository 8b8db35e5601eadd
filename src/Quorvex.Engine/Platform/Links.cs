using System.Diagnostics;

namespace Quorvex.Engine;

/// <summary>Opens web addresses with the desktop's link opener; only http and https are accepted.</summary>
public static class Links
{
    /// <summary>The addresses accepted in this engine, in order, whether or not they were handed to the opener.</summary>
    public static IReadOnlyList<string> Opened => PlatformRecord.Current.Links;

    /// <summary>Opens an http or https address; anything else is refused with a warning and false.</summary>
    public static bool Open(string? url)
    {
        if (!TryParse(url, out var uri))
        {
            Log.Warning($"Refused to open link '{url}': only http and https addresses are opened.");
            return false;
        }
        var address = uri.AbsoluteUri;
        PlatformRecord.Current.Links.Add(address);
        if (!PlatformSettings.Current.OpenLinks)
            return true;
        try
        {
            // the address is one argument to the opener, never a line for a shell to read
            var start = new ProcessStartInfo(Opener) { UseShellExecute = false };
            start.ArgumentList.Add(address);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"Could not open link '{address}': {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// True for a plain absolute http or https address with a host: no user part (not even an empty one), no
    /// backslashes, spaces or control characters, and still such an address once normalised.
    /// </summary>
    /// <remarks>
    /// Loopback addresses and look-alike host names pass: the addresses come from authored content, the
    /// browser shows the host it opens, and telling a look-alike from a real name needs a confusables table
    /// this engine does not keep. What is refused is what could make the host checked here differ from the
    /// one the browser opens, or hand the opener something other than a web address.
    /// </remarks>
    public static bool TryParse(string? url, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url) || url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c)))
            return false;
        // parsers disagree on backslashes (some read them as slashes, some as part of the host)
        if (url.Contains('\\', StringComparison.Ordinal))
            return false;
        int schemeEnd = url.IndexOf("://", StringComparison.Ordinal);
        if (schemeEnd < 0 || !IsWebScheme(url[..schemeEnd]))
            return false;
        var rest = url.AsSpan(schemeEnd + 3);
        int authorityEnd = rest.IndexOfAny('/', '?', '#');
        // a user part, even an empty one ("https://@host/"), makes the text before the host look like the host
        if ((authorityEnd < 0 ? rest : rest[..authorityEnd]).Contains('@'))
            return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed) || !IsPlainWebAddress(parsed))
            return false;
        // the normalised form is what the opener gets: it must read back as the same plain address
        if (!Uri.TryCreate(parsed.AbsoluteUri, UriKind.Absolute, out var again) || !IsPlainWebAddress(again)
            || again.Host != parsed.Host || again.AbsoluteUri != parsed.AbsoluteUri)
            return false;
        uri = parsed;
        return true;
    }

    private static bool IsWebScheme(string scheme)
        => scheme.Equals(Uri.UriSchemeHttp, StringComparison.OrdinalIgnoreCase) || scheme.Equals(Uri.UriSchemeHttps, StringComparison.OrdinalIgnoreCase);

    private static bool IsPlainWebAddress(Uri uri)
        => (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && !string.IsNullOrEmpty(uri.Host) && string.IsNullOrEmpty(uri.UserInfo)
            && uri.AbsoluteUri.StartsWith(uri.Scheme + "://", StringComparison.Ordinal);

    private static string Opener =>
        OperatingSystem.IsWindows() ? "explorer.exe"
        : OperatingSystem.IsMacOS() ? "open"
        : "xdg-open";
}
