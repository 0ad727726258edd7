/*
 * Turns the argument array into one record of options, or into a reason why that is not possible.
 * TryParse walks the arguments once from left to right, and its local Next takes an option's value
 * by moving the same index on. Only the form of the arguments is judged here; whether a folder or
 * file can be used is tested later in the start-up. The error text also steers the exit code:
 * empty means help was asked for.
 */
namespace LaneRush;

/// <summary>The executable's options.</summary>
internal sealed record CommandLine(string? DataDir, string? Scene, int? Frames, string? Screenshot, bool Headless, string? AudioCapture = null)
{
    public const string Usage =
        "usage: LaneRush [--data-dir DIR] [--scene NAME] [--frames N] [--screenshot FILE.png] [--audio-capture FILE.wav] [--headless]";

    public static bool TryParse(string[] args, out CommandLine result, out string? error)
    {
        string? dataDir = null, scene = null, shot = null, capture = null;
        int? frames = null;
        bool headless = false;
        error = null;
        result = new CommandLine(null, null, null, null, false);
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Moves the loop's own index, so the value is not read again as an option. The next
            // argument is taken whatever it looks like, and null means the line has ended.
            string? Next()
            {
                if (i + 1 >= args.Length) return null;
                return args[++i];
            }
            switch (a)
            {
                case "--data-dir":
                    dataDir = Next();
                    if (dataDir is null) { error = "--data-dir needs a folder"; return false; }
                    break;
                case "--scene":
                    scene = Next();
                    if (scene is null) { error = "--scene needs a name"; return false; }
                    break;
                case "--frames":
                    var f = Next();
                    // A missing value arrives as null, which TryParse rejects, so it shares the
                    // message for text, zero and negative numbers.
                    if (!int.TryParse(f, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int n) || n < 1)
                    { error = "--frames needs a whole number of at least 1"; return false; }
                    frames = n;
                    break;
                case "--screenshot":
                    shot = Next();
                    if (shot is null) { error = "--screenshot needs a file"; return false; }
                    break;
                case "--audio-capture":
                    capture = Next();
                    if (capture is null) { error = "--audio-capture needs a file"; return false; }
                    break;
                case "--headless":
                    headless = true;
                    break;
                case "--help" or "-h":
                    error = "";
                    return false;
                default:
                    error = $"unknown option '{a}'";
                    return false;
            }
        }
        result = new CommandLine(dataDir, scene, frames, shot, headless, capture);
        return true;
    }
}
