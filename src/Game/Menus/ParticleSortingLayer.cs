namespace LaneRush.Game.Menus;

/// <summary>Puts the shared material of its renderer into a chosen render queue (every user of the material moves with it).</summary>
public sealed class ParticleSortingLayer : Behaviour
{
    public int renderQueue = 3000;

    public override void Start()
    {
        if (GetComponent<Renderer>()?.sharedMaterial is { } m) m.renderQueue = renderQueue;
    }
}
