/*
 * Checks how a camera maps world points to viewport and screen, casts rays back, and is found
 * through the static camera lookups. MakeCamera supplies a posed camera tagged as the main one,
 * while an untagged camera is built by hand where the lookup must tell them apart. Viewport centre
 * is (0.5, 0.5), and the z of a converted point is its signed depth along the camera's forward
 * axis. The lookups see the cameras of the running host, so it is disposed after a test.
 */
namespace LaneRush.Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private readonly GameHost _host = new(configure: false);

    public void Dispose() => _host.Dispose();

    private static Camera MakeCamera(Vector3 position, Vector3 euler)
    {
        var go = new GameObject("cam") { tag = "MainCamera" };
        go.transform.position = position;
        go.transform.eulerAngles = euler;
        return go.AddComponent<Camera>();
    }

    [Theory]
    // camera at the origin looking along +z
    [InlineData(0f, 0f, 0f, 0f, 2f, 0f, 10f, ">", "=", 10f)]
    [InlineData(0f, 0f, 0f, 0f, -2f, 0f, 10f, "<", "=", 10f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 2f, 10f, "=", ">", 10f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, -2f, 10f, "=", "<", 10f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, -10f, "=", "=", -10f)]
    // turned to look along +x: its right is −z
    [InlineData(0f, 0f, 0f, 90f, 10f, 0f, -2f, ">", "=", 10f)]
    // raised and pitched down by 30 degrees, looking at a point on the ground ahead
    [InlineData(0f, 5f, 0f, 0f, 0f, 0f, 8.660254f, "=", "=", 10f)]
    public void World_points_land_on_the_expected_side_of_the_viewport(
        float cx, float cy, float cz, float yaw, float px, float py, float pz, string xSide, string ySide, float z)
    {
        // Only the raised row is pitched. From height 5, a 30 degree slope meets the ground 5 /
        // tan 30° = 8.660254 ahead, at a distance of √(25 + 75) = 10, so that point sits in the
        // centre at depth 10.
        float pitch = cy > 0f ? 30f : 0f;
        var cam = MakeCamera(new Vector3(cx, cy, cz), new Vector3(pitch, yaw, 0f));
        var v = cam.WorldToViewportPoint(new Vector3(px, py, pz));
        AssertSide(v.x, xSide);
        AssertSide(v.y, ySide);
        Assert.Equal(z, v.z, 3);
    }

    private static void AssertSide(float value, string side)
    {
        switch (side)
        {
            // The 0.05 margin keeps a point that is merely near the centre from passing as off to
            // one side.
            case ">": Assert.True(value > 0.55f, $"{value} should be right of/above the centre"); break;
            case "<": Assert.True(value < 0.45f, $"{value} should be left of/below the centre"); break;
            // Any other mark, here "=", means the centre to three decimals.
            default: Assert.Equal(0.5f, value, 3); break;
        }
    }

    [Fact]
    public void Screen_and_viewport_conversions_round_trip_and_rays_leave_through_the_point()
    {
        var cam = MakeCamera(new Vector3(1f, 2f, -3f), new Vector3(10f, 20f, 0f));
        var p = new Vector3(3f, 1f, 12f);
        // The screen point keeps the depth in z, which ScreenToWorldPoint needs to recover one
        // point rather than a whole line of them.
        var screen = cam.WorldToScreenPoint(p);
        var back = cam.ScreenToWorldPoint(screen);
        Assert.True((back - p).magnitude < 1E-3f, $"{back} != {p}");

        var ray = cam.ScreenPointToRay(screen);
        // The distance is measured from the ray's own origin, not from the camera's position, so
        // the check holds wherever along the line the ray starts.
        var onRay = ray.GetPoint(Vector3.Distance(ray.origin, p));
        Assert.True((onRay - p).magnitude < 1E-2f);

        var centre = cam.ViewportPointToRay(new Vector3(0.5f, 0.5f, 0f));
        Assert.True((centre.direction - cam.transform.forward).magnitude < 1E-4f);

        // Five units ahead and one to the right must land in the right half, which catches a
        // mirrored x axis that a round trip would not notice.
        var right = cam.WorldToScreenPoint(cam.transform.position + cam.transform.forward * 5f + cam.transform.right);
        Assert.True(right.x > Screen.width / 2f);
        Assert.Equal(Screen.width / (float)Screen.height, cam.aspect, 4);
    }

    [Fact]
    public void Main_camera_is_the_enabled_tagged_one_and_all_cameras_come_in_depth_order()
    {
        var a = MakeCamera(Vector3.zero, Vector3.zero);
        a.depth = 5f;
        // Created second and left untagged: it must not become the main camera, yet its depth of
        // -1 puts it before the camera at depth 5.
        var b = new GameObject("other").AddComponent<Camera>();
        b.depth = -1f;
        Assert.Same(a, Camera.main);
        Assert.Equal(new[] { b, a }, Camera.allCameras);

        // Disabling the only tagged camera leaves no main one; the other camera is not taken as a
        // substitute.
        a.enabled = false;
        Assert.Null(Camera.main);
        Assert.Equal(new[] { b }, Camera.allCameras);

        // With a target texture, the size comes from the texture instead of the screen: 256 / 128
        // gives an aspect of 2.
        var rt = new RenderTexture(256, 128, 16);
        b.targetTexture = rt;
        Assert.Equal(2f, b.aspect, 4);
        Assert.Equal(256, b.pixelWidth);
    }
}
