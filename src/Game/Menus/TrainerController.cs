namespace LaneRush.Game.Menus;

/// <summary>
/// The guided tour's requests: a step asked for is only recorded (the menus already ask at the
/// right moments) and nothing is shown, so the tour is never open.
/// </summary>
// LATER(tour): the overlay, its spotlight, arrow and lines.
public static class TrainerController
{
    /// <summary>The steps asked for, oldest first.</summary>
    public static readonly List<TrainingModTypes> requested = new();

    /// <summary>The step asked for last.</summary>
    public static TrainingModTypes? currentType;

    /// <summary>The control the last step points at (none for a dialogue-only step), its spotlight radius and side.</summary>
    public static Graphic? currentTarget;
    public static float targetRadius;
    public static bool currentRight;

    public static bool isOpen => false;

    public static void display(TrainingModTypes type, Graphic? target, float radius, bool right, float arrowAnimateConstant, float horizontalAnimateConstant)
    {
        requested.Add(type);
        currentType = type;
        currentTarget = target;
        targetRadius = radius;
        currentRight = right;
    }

    /// <summary>The tour's next step (Back while it shows); nothing shows yet.</summary>
    public static void buttonNextClicked() { }

    static TrainerController() => StaticState.Register(static () =>
    {
        requested.Clear();
        currentType = null;
        currentTarget = null;
        targetRadius = 0f;
        currentRight = false;
    });
}
