using System.Collections;
using System.Globalization;
using Limbclash.Engine;

namespace Limbclash.Game.Match;

/// <summary>A number counting on a text from a start by a step along a curve; the text is written only when the shown number changes.</summary>
public static class NumberCount
{
    /// <summary>
    /// Counts <paramref name="text"/> from <paramref name="start"/> to start + step over <paramref name="duration"/>
    /// seconds of game time, the curve (0 to 1 over 0 to 1) giving the share of the step; ends on start + step exactly.
    /// </summary>
    public static IEnumerator Run(Text? text, int start, int step, float duration, AnimationCurve curve)
    {
        int shown = int.MinValue;
        for (float t = 0f; t < duration; t += Time.deltaTime)
        {
            int value = start + (int)(curve.Evaluate(t / duration) * step);
            if (value != shown && text != null) text.text = value.ToString(CultureInfo.InvariantCulture);
            shown = value;
            yield return null;
        }
        if (text != null) text.text = (start + step).ToString(CultureInfo.InvariantCulture);
    }
}
