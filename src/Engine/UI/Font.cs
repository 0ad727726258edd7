namespace LaneRush.Engine;

/// <summary>
/// A typeface for <see cref="Text"/>: a Latin face (regular and bold) with a CJK face that draws the
/// characters the Latin one lacks. The shipped faces are DejaVu Sans and a Noto Sans CJK SC subset in
/// the executable's "fonts" folder.
/// </summary>
public sealed class Font : Object
{
    internal const int FaceRegular = 0, FaceBold = 1, FaceCjk = 2;
    private static Font? _default;
    private static readonly object Gate = new();
    internal readonly FontFace[] faces;

    public string[] fontNames { get; }

    private Font(string name, FontFace[] faces)
    {
        this.name = name;
        this.faces = faces;
        fontNames = new[] { name };
    }

    /// <summary>The folder the shipped fonts are read from.</summary>
    public static string FontsFolder => System.IO.Path.Combine(AppContext.BaseDirectory, "fonts");

    /// <summary>The game's font: DejaVu Sans with the CJK face as fallback.</summary>
    public static Font Default
    {
        get
        {
            if (_default is not null) return _default;
            lock (Gate)
            {
                if (_default is not null) return _default;
                string dir = FontsFolder;
                var faces = new[]
                {
                    new FontFace(System.IO.Path.Combine(dir, "DejaVuSans.ttf"), cjk: false),
                    new FontFace(System.IO.Path.Combine(dir, "DejaVuSans-Bold.ttf"), cjk: false),
                    new FontFace(System.IO.Path.Combine(dir, "NotoSansSC-Subset.otf"), cjk: true),
                };
                if (!faces[0].Loaded || !faces[2].Loaded)
                    Console.Error.WriteLine($"Fonts missing in {dir}: text is measured with stand-in metrics");
                _default = new Font("DejaVu Sans", faces);
                return _default;
            }
        }
    }

    /// <summary>The face that draws a character: the Latin one (bold when asked) unless only the CJK one has it.</summary>
    internal int FaceFor(int cp, bool bold)
    {
        var latin = faces[bold ? FaceBold : FaceRegular];
        if (latin.HasGlyph(cp)) return bold ? FaceBold : FaceRegular;
        if (faces[FaceCjk].HasGlyph(cp)) return FaceCjk;
        return bold ? FaceBold : FaceRegular;
    }

    public bool HasCharacter(char c) => faces[FaceRegular].HasGlyph(c) || faces[FaceCjk].HasGlyph(c);

    internal override Object CloneShallow() => this;
}
