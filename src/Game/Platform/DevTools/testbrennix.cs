namespace LaneRush.Game.Platform.DevTools;

/// <summary>A test object that only traces its own life in the log, one fixed line at error level for each moment.</summary>
// The name is the one the test object has always had.
#pragma warning disable CS8981
public sealed class testbrennix : Behaviour
#pragma warning restore CS8981
{
    public const string Prefix = "testbrennix: ";

    public override void Awake() => Debug.LogError(Prefix + "Awake");

    public override void OnEnable() => Debug.LogError(Prefix + "OnEnable");

    public override void Start() => Debug.LogError(Prefix + "Start");

    public override void Update() => Debug.LogError(Prefix + "Update");

    public override void OnDisable() => Debug.LogError(Prefix + "OnDisable");

    /// <summary>Spelled so that no frame calls it.</summary>
    public void FixUpdate() => Debug.LogError(Prefix + "FixUpdate");
}
