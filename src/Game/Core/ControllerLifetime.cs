namespace LaneRush.Game.Core;

/// <summary>How a controller's copies share its <c>instance</c> and whether they outlive their scene.</summary>
public enum ControllerLifetime
{
    /// <summary>Lives with its scene: every copy takes the slot at creation, so the newest one holds
    /// it, and gives it up when destroyed.</summary>
    Scene,

    /// <summary>One for the process: the first copy claims the slot and survives scene loads; a later
    /// copy destroys itself at creation without running its own creation step.</summary>
    Persistent,

    /// <summary>Survives scene loads, and every copy takes the slot at creation, so the newest one
    /// holds it; an older copy stays alive.</summary>
    PersistentNewest,

    /// <summary>Survives scene loads; the first copy keeps the slot and a later copy is not destroyed
    /// (it runs its creation step too, beside the first).</summary>
    PersistentFirst,
}
