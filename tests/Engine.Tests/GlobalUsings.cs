global using LaneRush.Engine;
global using Xunit;

[assembly: CollectionBehavior(DisableTestParallelization = true)]
