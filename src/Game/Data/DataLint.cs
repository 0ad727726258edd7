namespace LaneRush.Game.Data;

/// <summary>
/// Collects every fault of the authored data in one pass, each with its file, JSON path and reason,
/// so whoever edits the files sees all of them at once instead of one a start. Checks report and go
/// on; a check that cannot go on past a fault (an entry that is null, a list the rest reads) runs
/// inside <see cref="Check"/>, which collects the fault it stopped at.
/// </summary>
public sealed class DataLint
{
    private readonly List<CatalogueException> _problems = new();

    /// <summary>The faults found so far, in the order they were found.</summary>
    public IReadOnlyList<CatalogueException> Problems => _problems;

    public int Count => _problems.Count;

    public void Report(string file, string path, string problem) => _problems.Add(new CatalogueException(file, path, problem));

    /// <summary>Adds a fault, or every fault of a load that found several.</summary>
    public void Add(CatalogueException e) => _problems.AddRange(e.Problems);

    /// <summary>
    /// Runs a check of <paramref name="file"/>; a fault it throws is collected. A check that trips over
    /// data it did not expect is reported as a fault of the file rather than stopping the start
    /// with a crash. True when the check ran through.
    /// </summary>
    public bool Check(string file, Action check)
    {
        try
        {
            check();
            return true;
        }
        catch (CatalogueException e)
        {
            Add(e);
        }
        catch (Exception e) when (e is NullReferenceException or IndexOutOfRangeException or ArgumentException or InvalidOperationException)
        {
            Report(file, "$", $"could not be checked to the end ({e.GetType().Name}: {e.Message})");
        }
        return false;
    }

    /// <summary>Reads one authored file of a folder; null (with its faults collected) when it cannot be read.</summary>
    public T? Read<T>(string directory, string file) where T : class => AuthoredJson.Read<T>(Path.Combine(directory, file), this);

    /// <summary>
    /// Throws the collected faults, if there are any, as one <see cref="CatalogueException"/>: the first
    /// found leads, and each file's faults follow one another, files in the order their first fault
    /// was found.
    /// </summary>
    public void ThrowIfAny()
    {
        if (_problems.Count > 0) throw CatalogueException.Of(_problems.GroupBy(static p => p.File).SelectMany(static g => g).ToArray());
    }
}
