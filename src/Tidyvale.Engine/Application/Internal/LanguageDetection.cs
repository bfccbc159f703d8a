/*
 * Turns the process's locale variables into a SystemLanguage in two steps. FromEnvironment takes
 * the first variable that is neither blank nor a C/POSIX locale and passes its first entry to
 * FromLocale. That method strips encoding and modifier, lower-cases the rest and maps the language
 * code, looking at script and region for Chinese alone. Unknown is the answer both when no
 * variable qualifies and when the code is not in the table.
 */
namespace Tidyvale.Engine.Application.Internal;

/// <summary>
/// Reads the interface language from the locale variables (LANGUAGE, LC_ALL, LC_MESSAGES, LANG, in gettext's
/// order). Culture data is not available: the engine runs with invariant globalization.
/// </summary>
internal static class LanguageDetection
{
    public static SystemLanguage FromEnvironment()
    {
        foreach (var name in new[] { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = Environment.GetEnvironmentVariable(name);
            if (string.IsNullOrWhiteSpace(value)) continue;
            // LANGUAGE may hold a priority list separated by colons; "de:fr" yields "de", and the
            // later entries are not tried.
            var first = value.Split(':')[0];
            // The C and POSIX locales name no language, so the search moves on: LC_ALL "C.UTF-8"
            // with LANG "fr_FR.UTF-8" gives French.
            if (first is "C" or "POSIX" || first.StartsWith("C.", StringComparison.Ordinal)) continue;
            return FromLocale(first);
        }
        return SystemLanguage.Unknown;
    }

    /// <summary>Maps "pt_BR.UTF-8", "zh-Hant-TW" or "de" to a language.</summary>
    public static SystemLanguage FromLocale(string locale)
    {
        // Cuts at the first '.' or '@', then unifies separators and case so the lower-case matches
        // below work: "zh-Hant-TW" becomes "zh_hant_tw", "pt_BR.UTF-8" becomes "pt_br".
        var core = locale.Split('.', '@')[0].Replace('-', '_').ToLowerInvariant();
        var parts = core.Split('_');
        var code = parts[0];
        if (code == "zh")
        {
            // Any later part can mark the traditional script: "zh_TW" gives ChineseTraditional,
            // "zh_CN" ChineseSimplified, and a bare "zh" plain Chinese.
            var traditional = parts.Skip(1).Any(p => p is "hant" or "tw" or "hk" or "mo");
            return parts.Length == 1 ? SystemLanguage.Chinese
                : traditional ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified;
        }
        // The region plays no part here, so "pt_BR" and "pt_PT" are both Portuguese; "iw" and "in"
        // are the older codes for Hebrew and Indonesian.
        return code switch
        {
            "af" => SystemLanguage.Afrikaans,
            "ar" => SystemLanguage.Arabic,
            "eu" => SystemLanguage.Basque,
            "be" => SystemLanguage.Belarusian,
            "bg" => SystemLanguage.Bulgarian,
            "ca" => SystemLanguage.Catalan,
            "cs" => SystemLanguage.Czech,
            "da" => SystemLanguage.Danish,
            "nl" => SystemLanguage.Dutch,
            "en" => SystemLanguage.English,
            "et" => SystemLanguage.Estonian,
            "fo" => SystemLanguage.Faroese,
            "fi" => SystemLanguage.Finnish,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "el" => SystemLanguage.Greek,
            "he" or "iw" => SystemLanguage.Hebrew,
            "hu" => SystemLanguage.Hungarian,
            "is" => SystemLanguage.Icelandic,
            "id" or "in" => SystemLanguage.Indonesian,
            "it" => SystemLanguage.Italian,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "lv" => SystemLanguage.Latvian,
            "lt" => SystemLanguage.Lithuanian,
            "no" or "nb" or "nn" => SystemLanguage.Norwegian,
            "pl" => SystemLanguage.Polish,
            "pt" => SystemLanguage.Portuguese,
            "ro" => SystemLanguage.Romanian,
            "ru" => SystemLanguage.Russian,
            "sh" or "sr" or "hr" or "bs" => SystemLanguage.SerboCroatian,
            "sk" => SystemLanguage.Slovak,
            "sl" => SystemLanguage.Slovenian,
            "es" => SystemLanguage.Spanish,
            "sv" => SystemLanguage.Swedish,
            "th" => SystemLanguage.Thai,
            "tr" => SystemLanguage.Turkish,
            "uk" => SystemLanguage.Ukrainian,
            "vi" => SystemLanguage.Vietnamese,
            "hi" => SystemLanguage.Hindi,
            _ => SystemLanguage.Unknown,
        };
    }
}
