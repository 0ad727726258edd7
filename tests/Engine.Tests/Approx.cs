namespace LaneRush.Engine.Tests;

/// <summary>Assertions on float vectors with a tolerance.</summary>
internal static class Approx
{
    public static void Near(Vector3 expected, Vector3 actual, float eps = 1E-4f)
        => Assert.True((expected - actual).magnitude < eps, $"expected {expected}, got {actual}");
}
