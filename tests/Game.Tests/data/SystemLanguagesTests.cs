/*
 * Checks the mapping from .NET culture names to platform languages, including cultures that have
 * no counterpart.
 */
using System.Globalization;
using QF;

namespace DressUp.Game.Tests.data;

public sealed class SystemLanguagesTests
{
    /// <summary>
    /// Region is ignored for French, but Chinese splits by script or region: TW and Hant give the
    /// traditional form. The empty name is the invariant culture.
    /// </summary>
    [Theory]
    [InlineData("en-US", SystemLanguage.English)]
    [InlineData("fr-CA", SystemLanguage.French)]
    [InlineData("nb-NO", SystemLanguage.Norwegian)]
    [InlineData("zh-CN", SystemLanguage.Chinese)]
    [InlineData("zh-Hans", SystemLanguage.Chinese)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("sw-KE", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void A_culture_maps_to_its_platform_language(string culture, SystemLanguage expected) =>
        Assert.Equal(expected, SystemLanguages.FromCulture(CultureInfo.GetCultureInfo(culture)));
}
