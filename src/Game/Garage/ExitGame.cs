namespace LaneRush.Game.Garage;

/// <summary>A cross-promoted app of the remote settings, shown by the menu billboard and the exit dialog.</summary>
public sealed class ExitGame
{
    /// <summary>Address of the app's picture.</summary>
    public string image = "";

    /// <summary>Address of the app's icon.</summary>
    public string icon = "";

    public double cpi;
    public string name = "";

    /// <summary>The app's address.</summary>
    public string url = "";
}
