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

    /// <summary>True for an absolute http or https address with a host and no spaces or control characters.</summary>
    public static bool TryParse(string? url, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url) || url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c)))
            return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed))
            return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
            return false;
        if (string.IsNullOrEmpty(parsed.Host) || !string.IsNullOrEmpty(parsed.UserInfo))
            return false;
        uri = parsed;
        return true;
    }

    private static string Opener =>
        OperatingSystem.IsWindows() ? "explorer.exe"
        : OperatingSystem.IsMacOS() ? "open"
        : "xdg-open";
}
