namespace LaneRush.Game.Data;

/// <summary>A country of the profile's country list.</summary>
public sealed class CountryData
{
    /// <summary>The country's name (the list shows the term named by <see cref="code"/>).</summary>
    public string name = "";

    /// <summary>The country's code: the stored player country and the term of its shown name.</summary>
    public string code = "";

    /// <summary>How the flag is painted.</summary>
    public FlagSpec flagSpec = new();

    /// <summary>The flag picture, painted from <see cref="flagSpec"/> the first time it is shown.</summary>
    public Sprite flag => _flag ??= Sprite.Create(FlagPainter.Paint(flagSpec));
    private Sprite? _flag;
}
