namespace Platform.Services;

/// <summary>
/// Where a remote-configuration document is read from: a web address (<c>http://</c> or <c>https://</c>
/// with a host and a valid port), a <c>file://</c> address, or a path inside the content folder. Anything
/// else is named as a problem, so a fetch of it fails instead of throwing.
/// </summary>
internal readonly record struct RemoteConfigAddress(Uri? Web, string? FilePath)
{
    /// <summary>Why <paramref name="url"/> cannot be fetched, or none.</summary>
    public static string? Problem(string? url) => TryResolve(url, "", out _, out var problem) ? null : problem;

    /// <summary>Resolves <paramref name="url"/>; paths are taken below <paramref name="contentRoot"/>.</summary>
    public static bool TryResolve(string? url, string contentRoot, out RemoteConfigAddress address, out string problem)
    {
        address = default;
        problem = "";
        if (string.IsNullOrWhiteSpace(url)) { problem = "there is no address"; return false; }
        if (url.Contains('\0')) { problem = "the address holds a NUL character"; return false; }
        if (HasScheme(url, "http") || HasScheme(url, "https"))
        {
            if (!Uri.TryCreate(url, UriKind.Absolute, out var web) || web.Scheme is not ("http" or "https") || string.IsNullOrEmpty(web.Host))
            {
                problem = "it is not a valid web address";
                return false;
            }
            address = new RemoteConfigAddress(web, null);
            return true;
        }
        if (HasScheme(url, "file"))
        {
            if (!Uri.TryCreate(url, UriKind.Absolute, out var file) || !file.IsFile || string.IsNullOrEmpty(file.LocalPath))
            {
                problem = "it is not a valid file address";
                return false;
            }
            address = new RemoteConfigAddress(null, file.LocalPath);
            return true;
        }
        if (url.Contains("://", StringComparison.Ordinal))
        {
            problem = "only http://, https:// and file:// addresses, or a path in the content folder, can be fetched";
            return false;
        }
        address = new RemoteConfigAddress(null, Path.Combine(contentRoot, url));
        return true;
    }

    private static bool HasScheme(string url, string scheme) =>
        url.Length > scheme.Length + 3 - 1 && url.StartsWith(scheme, StringComparison.OrdinalIgnoreCase) &&
        string.CompareOrdinal(url, scheme.Length, "://", 0, 3) == 0;
}
