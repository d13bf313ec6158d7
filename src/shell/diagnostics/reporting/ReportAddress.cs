namespace Orvin.Diagnostics;

/// <summary>
/// Reports carry the device id, the user id and stack traces, so they go only over HTTPS, or in plain HTTP to this very machine.
/// </summary>
public static class ReportAddress
{
    /// <summary>Whether the address may carry reports. Any other is refused, with one warning for each address.</summary>
    /// <param name="what">What would have been sent, for the warning: "Error reports".</param>
    public static bool Allows(string url, string what)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out Uri? address)
            && (address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback)))
        {
            return true;
        }

        if (PerRun<Refused>.Value.Add(url))
        {
            Log.Warning($"{what} are not sent to {url}: they go only to an https:// address, or to one on this machine.");
        }

        return false;
    }

    /// <summary>The addresses warned of in this run.</summary>
    private sealed class Refused : HashSet<string>;
}
