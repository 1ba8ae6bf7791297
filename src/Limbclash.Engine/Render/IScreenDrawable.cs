namespace Limbclash.Engine;

/// <summary>Something drawn in the screen pass, after the world, in ascending <see cref="ScreenOrder"/>.</summary>
public interface IScreenDrawable
{
    int ScreenOrder { get; }
    void DrawScreen();
}
