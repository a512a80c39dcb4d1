using System.Globalization;

namespace PutAway.Game;

/// <summary>
/// Writes a price of the game's own table (US dollars) the way the player's language writes money: "$1.99"
/// in English, "1,99 $" in German and French. Languages without a known region fall back to English.
/// </summary>
public static class PriceFormat
{
    private static readonly Dictionary<string, string> Regions = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = "en-US",
        ["de"] = "de-DE",
        ["fr"] = "fr-FR",
    };

    public static string Dollars(float price, string language)
    {
        var culture = CultureFor(language);
        var format = (NumberFormatInfo)culture.NumberFormat.Clone();
        format.CurrencySymbol = "$";
        format.CurrencyDecimalDigits = 2;
        // The sign never parts from the number; a narrow no-break space becomes the plain one, which every font has.
        return ((decimal)MathF.Round(price, 2)).ToString("C", format).Replace('\u202f', '\u00a0').Replace(' ', '\u00a0');
    }

    /// <summary>In the current runtime's language (English without a runtime).</summary>
    public static string Dollars(float price) =>
        Dollars(price, GameRuntime.CurrentOrNull?.Localization.CurrentLanguage ?? "en");

    private static CultureInfo CultureFor(string language)
    {
        var code = language.Split('-', '_')[0];
        return CultureInfo.GetCultureInfo(Regions.GetValueOrDefault(code, "en-US"));
    }
}
