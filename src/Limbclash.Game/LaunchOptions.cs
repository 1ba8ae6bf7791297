/*
 * Turns the command-line arguments into one object, from which Program.Main picks the first scene
 * and the window's settings. Parse reads them left to right and throws ArgumentException at the
 * first bad one; Main prints that message with Usage and returns 2, before any boot work starts. A
 * repeated switch keeps its last value.
 */
using Limbclash.Game.Match;
using Limbclash.Game.State;
namespace Limbclash.Game;

/// <summary>Command-line switches of the game (all optional; a plain start needs none).</summary>
public sealed class LaunchOptions
{
    public const string Usage =
        "usage: play [--frames N] [--screenshot FILE.png] [--scene NAME] [--mode MODE] [--level N]\n" +
        "  --frames N          quit after N frames (each counted as 1/60 s)\n" +
        "  --screenshot FILE   save the last frame as a PNG before quitting\n" +
        "  --scene NAME        start in this registered scene instead of the loading screen\n" +
        "  --mode MODE         start in a match of story, twoplayer, survival or online (on a save in memory)\n" +
        "  --level N           the story level of that match, 1 or more (alone: a story match)";

    /// <summary>
    /// Stays 0 without the switch; Main fixes the frame time only above 0.
    /// </summary>
    public int Frames { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public string? Scene { get; private set; }
    /// <summary>A match to start in (with <see cref="Level"/>), for checks.</summary>
    public TypeMode? Mode { get; private set; }
    public int? Level { get; private set; }
    /// <summary>
    /// Either switch is enough: "--level 3" leaves Mode null, and Main fills in TypeMode.OnePlayer.
    /// </summary>
    public bool IsMatch => Mode != null || Level != null;
    public bool ShowHelp { get; private set; }

    public static LaunchOptions Parse(string[] args)
    {
        var o = new LaunchOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Advances the loop's own i, so the value isn't read as a switch next. It is taken
            // even if it starts with dashes: "--scene --help" asks for a scene named "--help".
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{a} needs a value");
            switch (a)
            {
                case "--frames":
                    if (!int.TryParse(Next(), out int n) || n < 1) throw new ArgumentException("--frames needs a whole number above 0");
                    o.Frames = n;
                    break;
                case "--screenshot": o.ScreenshotPath = Next(); break;
                case "--scene": o.Scene = Next(); break;
                case "--mode":
                    string mode = Next();
                    o.Mode = MatchLaunch.ParseMode(mode) ?? throw new ArgumentException($"--mode: {mode} is none of story, twoplayer, survival, online");
                    break;
                case "--level":
                    if (!int.TryParse(Next(), out int level) || level < 1) throw new ArgumentException("--level needs a whole number from 1");
                    o.Level = level;
                    break;
                // Parsing goes on, so a bad argument after this still throws and no help is
                // returned.
                case "-h" or "--help": o.ShowHelp = true; break;
                default: throw new ArgumentException($"unknown argument: {a}");
            }
        }
        // Checked after the loop, so the switches' order doesn't matter; Main would otherwise
        // ignore Scene.
        if (o.IsMatch && o.Scene != null) throw new ArgumentException("--scene cannot go with --mode or --level");
        return o;
    }
}
