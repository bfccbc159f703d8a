/*
 * Checks how a locale string becomes a language, with either "_" or "-" as separator and with an
 * encoding or modifier after it.
 */
using Tidyvale.Engine.Application;
using Tidyvale.Engine.Application.Internal;

namespace Tidyvale.Engine.Tests.Application;

public sealed class LanguageDetectionTests
{
    /// <summary>
    /// Chinese is split by region or script and stays general when neither is given; "iw" is the
    /// older code for Hebrew. An unlisted language gives Unknown instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("en_US.UTF-8", SystemLanguage.English)]
    [InlineData("de", SystemLanguage.German)]
    [InlineData("pt_BR.UTF-8", SystemLanguage.Portuguese)]
    [InlineData("nb_NO", SystemLanguage.Norwegian)]
    [InlineData("sr_RS@latin", SystemLanguage.SerboCroatian)]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("iw_IL", SystemLanguage.Hebrew)]
    [InlineData("xx_YY", SystemLanguage.Unknown)]
    public void Locale_MapsToLanguage(string locale, SystemLanguage expected) =>
        Assert.Equal(expected, LanguageDetection.FromLocale(locale));
}
