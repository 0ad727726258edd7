namespace LaneRush.Game.Data;

/// <summary>
/// Authored data that cannot be used: names the file and the JSON path of the fault. A load that
/// found several faults throws one of these for the first, with every fault (the first included) in
/// <see cref="Problems"/> and one line each in the message.
/// </summary>
public sealed class CatalogueException : Exception
{
    public string File { get; }
    public string JsonPath { get; }
    public string Problem { get; }

    /// <summary>Every fault the load found, in the order it found them; this one alone for a single fault.</summary>
    public IReadOnlyList<CatalogueException> Problems { get; }

    public CatalogueException(string file, string jsonPath, string problem, Exception? inner = null)
        : base($"{file}: {jsonPath}: {problem}", inner)
    {
        File = file;
        JsonPath = jsonPath;
        Problem = problem;
        Problems = [this];
    }

    private CatalogueException(IReadOnlyList<CatalogueException> problems)
        : base(string.Join("\n", problems.Select(static p => p.Message)), problems[0].InnerException)
    {
        File = problems[0].File;
        JsonPath = problems[0].JsonPath;
        Problem = problems[0].Problem;
        Problems = problems;
    }

    /// <summary>The fault to throw for a list of them: the one itself when it is alone.</summary>
    public static CatalogueException Of(IReadOnlyList<CatalogueException> problems)
    {
        if (problems.Count == 0) throw new ArgumentException("there is no fault to report", nameof(problems));
        return problems.Count == 1 ? problems[0] : new CatalogueException(problems.ToArray());
    }
}
