namespace LaneRush.Game.Core;

/// <summary>Where a controller's <c>instance</c> looks while no copy holds the slot.</summary>
public enum ControllerSearch
{
    /// <summary>The first live copy on an active object of the running scenes.</summary>
    Active,

    /// <summary>The first live copy, on an inactive object too: a screen whose panel starts hidden has
    /// not been created yet, and is still found.</summary>
    IncludeInactive,

    /// <summary>No search: only a copy that registered itself answers, so the accessor costs nothing
    /// while none exists.</summary>
    None,
}
