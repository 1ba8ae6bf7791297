using System.Globalization;

namespace Limbclash.Game.Ui;

/// <summary>Numbers of the home and character screens, written plainly (their terms come from <see cref="State.Term"/>).</summary>
public static class ScreenText
{
    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
