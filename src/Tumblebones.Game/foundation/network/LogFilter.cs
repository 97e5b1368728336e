using System.Text.RegularExpressions;

namespace Tumblebones.Game;

/// <summary>Makes text from a server fit for the log: the device id works as the login, so it is masked.</summary>
public static class LogFilter
{
    private const string Mask = "***";
    private const int MaxLength = 2000;

    // Finds the id by its key before it is known, also in a reply that is cut short or echoes the request.
    private static readonly Regex DeviceIdField = new("""(?<=kpUdid[\\"']*\s?[:=])\s*\\?(?:"[^"]*"?|[^&,}\s]+)""");

    // Replaced, never changed, so that worker threads can read it without a lock.
    private static string[] secrets = [];

    /// <summary>Masks this value from now on, wherever it turns up.</summary>
    public static void Conceal(string secret)
    {
        if (secret.Length > 0 && !secrets.Contains(secret))
        {
            secrets = [.. secrets, secret];
        }
    }

    public static string Clean(string text)
    {
        foreach (var secret in secrets)
        {
            text = text.Replace(secret, Mask, StringComparison.Ordinal);
        }

        return DeviceIdField.Replace(text.Length > MaxLength ? text[..MaxLength] + "…" : text, Mask);
    }
}
