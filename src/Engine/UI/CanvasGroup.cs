namespace LaneRush.Engine;

/// <summary>
/// Settings for a whole subtree: its alpha multiplies every graphic below, a non-interactable group
/// disables the selectables below, and with <see cref="blocksRaycasts"/> off the subtree lets the
/// pointer through to whatever lies under it.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    public float alpha { get => _alpha; set => _alpha = Mathf.Clamp01(value); }
    public bool interactable { get; set; } = true;
    private bool _blocksRaycasts = true, _ignoreParentGroups;

    public bool blocksRaycasts
    {
        get => _blocksRaycasts;
        set
        {
            if (_blocksRaycasts == value) return;
            _blocksRaycasts = value;
            Transform.TreeChanged();
        }
    }

    public bool ignoreParentGroups
    {
        get => _ignoreParentGroups;
        set
        {
            if (_ignoreParentGroups == value) return;
            _ignoreParentGroups = value;
            Transform.TreeChanged();
        }
    }
}
