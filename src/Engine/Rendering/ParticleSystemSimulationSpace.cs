namespace LaneRush.Engine;

/// <summary>Where particles live once emitted: moving with the system (Local) or left behind in the world.</summary>
public enum ParticleSystemSimulationSpace { Local = 0, World = 1 }
