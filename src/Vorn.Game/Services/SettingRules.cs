namespace Vorn.Game.Services;

/// <summary>What the values of settings.json must be where their types say too little. Each gives the rule that a value breaks.</summary>
public static class SettingRules
{
    /// <summary>An hour, far longer than any ad runs.</summary>
    public const float MostSeconds = 3600;

    public static string? Seconds(float seconds) =>
        seconds is >= 0 and <= MostSeconds ? null : $"a number of seconds from 0 to {MostSeconds}";

    /// <summary>A page to open or to fetch.</summary>
    public static string? WebPage(string? address) => WebLink.TryParse(address, out _) ? null : "an http or https address";

    /// <summary>An address to which the game adds a path or a query, so it can have neither a query nor a fragment.</summary>
    public static string? WebRoot(string? address) =>
        WebLink.TryParse(address, out var url) && url.Query == "" && url.Fragment == ""
            ? null
            : "an http or https address without a query or fragment";

    /// <summary>A server, of which the scheme, host and port are used and nothing else.</summary>
    public static string? Server(string? address) =>
        WebLink.TryParse(address, out var url) && url is { AbsolutePath: "/", Query: "", Fragment: "", UserInfo: "" }
            ? null
            : "an http or https address of scheme, host and port alone";

    public static string? MailAddress(string address) =>
        System.Net.Mail.MailAddress.TryCreate(address, out var mail) && mail.Address == address ? null : "a mail address";
}
