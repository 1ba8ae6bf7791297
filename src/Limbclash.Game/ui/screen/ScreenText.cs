using System.Globalization;
using Limbclash.Engine;

namespace Limbclash.Game.Ui;

/// <summary>Texts of the home and character screens: terms looked up and upper-cased, numbers written plainly.</summary>
public static class ScreenText
{
    /// <summary>A localisation term's text, upper-cased, as every screen text is shown.</summary>
    public static string Term(string term) => LocalizationManager.GetTranslation(term).ToUpperInvariant();

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
