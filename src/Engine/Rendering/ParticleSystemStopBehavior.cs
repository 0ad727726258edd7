/*
 * Decides whether Stop removes live particles or lets them finish.
 */
namespace LaneRush.Engine;

public enum ParticleSystemStopBehavior { StopEmittingAndClear = 0, StopEmitting = 1 }
