namespace LaneRush.Engine;

/// <summary>How a canvas is placed. Only the screen overlay is drawn; the others are accepted and drawn as overlays.</summary>
public enum RenderMode { ScreenSpaceOverlay = 0, ScreenSpaceCamera = 1, WorldSpace = 2 }
