/*
 * Tells a curve's Evaluate whether to use its random number.
 */
namespace LaneRush.Engine;

public enum ParticleSystemCurveMode { Constant = 0, TwoConstants = 3 }
