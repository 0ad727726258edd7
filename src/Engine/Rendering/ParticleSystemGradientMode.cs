/*
 * Tells a gradient's Evaluate whether to blend its two colours.
 */
namespace LaneRush.Engine;

public enum ParticleSystemGradientMode { Color = 0, TwoColors = 2 }
