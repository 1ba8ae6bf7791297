namespace Limbclash.Engine;

/// <summary>The colours, corners and letter sizes that <see cref="UIFactory"/> gives the controls it builds.</summary>
public sealed class UIStyle
{
    /// <summary>Panels and the opened list of a drop-down.</summary>
    public Color panel = new(0.13f, 0.16f, 0.24f);
    /// <summary>Fields, tracks and boxes on a panel.</summary>
    public Color surface = new(0.21f, 0.25f, 0.35f);
    /// <summary>A second button colour and the marked row of a list.</summary>
    public Color surfaceRaised = new(0.30f, 0.36f, 0.50f);
    public Color accent = new(0.98f, 0.78f, 0.25f);
    /// <summary>Text on the accent colour.</summary>
    public Color accentText = new(0.16f, 0.12f, 0.04f);
    public Color text = new(0.93f, 0.95f, 0.98f);
    public Color textMuted = new(0.62f, 0.67f, 0.76f);
    public Color outline = new(0.36f, 0.42f, 0.56f);
    public float cornerRadius = 14f;
    public float fontSize = 26f;
}
