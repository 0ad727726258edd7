namespace LaneRush.Game.Data;

/// <summary>An authored data file that cannot be used: names the file and the JSON path of the fault.</summary>
public sealed class CatalogueException : Exception
{
    public string File { get; }
    public string JsonPath { get; }
    public string Problem { get; }

    public CatalogueException(string file, string jsonPath, string problem, Exception? inner = null)
        : base($"{file}: {jsonPath}: {problem}", inner)
    {
        File = file;
        JsonPath = jsonPath;
        Problem = problem;
    }
}
