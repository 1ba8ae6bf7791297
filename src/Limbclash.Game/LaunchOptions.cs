namespace Limbclash.Game;

/// <summary>Command-line switches of the game (all optional; a plain start needs none).</summary>
public sealed class LaunchOptions
{
    public const string Usage =
        "usage: play [--frames N] [--screenshot FILE.png] [--scene NAME]\n" +
        "  --frames N          quit after N frames (each counted as 1/60 s)\n" +
        "  --screenshot FILE   save the last frame as a PNG before quitting\n" +
        "  --scene NAME        start in this registered scene instead of the loading screen";

    public int Frames { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public string? Scene { get; private set; }
    public bool ShowHelp { get; private set; }

    public static LaunchOptions Parse(string[] args)
    {
        var o = new LaunchOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{a} needs a value");
            switch (a)
            {
                case "--frames":
                    if (!int.TryParse(Next(), out int n) || n < 1) throw new ArgumentException("--frames needs a whole number above 0");
                    o.Frames = n;
                    break;
                case "--screenshot": o.ScreenshotPath = Next(); break;
                case "--scene": o.Scene = Next(); break;
                case "-h" or "--help": o.ShowHelp = true; break;
                default: throw new ArgumentException($"unknown argument: {a}");
            }
        }
        return o;
    }
}
