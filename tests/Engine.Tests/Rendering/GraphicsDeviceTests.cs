/*
 * Checks how the graphics device is described: the shader level read from a version string,
 * software renderers recognised by name, and the description kept between starts. Most of this
 * works on plain strings and a host's store, without a window. The last test needs a display and
 * compares a hidden probe with the window opened after it.
 */
using LaneRush.Engine.Raylib;
using LaneRush.Tests.Shared;
using Rl = Raylib_cs.Raylib;

namespace LaneRush.Engine.Tests.Rendering;

public sealed class GraphicsDeviceTests
{
    /// <summary>
    /// Levels stay between 30 and 50: versions from 4.3 up give 50, while old or unreadable strings
    /// give 30. The leading number decides, so "4.1 ATI-4.5.14" is 4.1 and not 4.5. ES versions
    /// follow their own scale, where 3.2 gives 45.
    /// </summary>
    [Theory]
    [InlineData("4.6.0 NVIDIA 550.54.14", 50)]
    [InlineData("4.5 (Core Profile) Mesa 22.3.6", 50)]
    [InlineData("4.3", 50)]
    [InlineData("4.1 ATI-4.5.14", 46)]
    [InlineData("3.3 (Core Profile) Mesa 21.0", 40)]
    [InlineData("3.1 Mesa", 35)]
    [InlineData("2.1 Metal - 83.1", 30)]
    [InlineData("OpenGL ES 3.2 Mesa 23.0", 45)]
    [InlineData("OpenGL ES 3.0", 35)]
    [InlineData("OpenGL ES-CM 1.1", 30)]
    [InlineData("", 30)]
    [InlineData("unknown", 30)]
    public void The_shader_level_follows_the_OpenGL_version(string version, int level)
    {
        Assert.Equal(level, GraphicsDevice.ShaderLevelOf(version));
    }

    /// <summary>
    /// "LLVM" alone must not mark a renderer as software, since the Radeon driver's name contains
    /// it as well as llvmpipe's.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("Mesa X11 Software Rasterizer", true)]
    [InlineData("Microsoft Basic Render Driver", true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("", false)]
    public void Software_renderers_are_known_by_name_and_open_without_multisampling(string name, bool software)
    {
        Assert.Equal(software, GraphicsDevice.IsSoftwareName(name));
        var device = new GraphicsDevice(name, "", "4.5", 50, 1024, GraphicsDevice.IsSoftwareName(name));
        Assert.Equal(software ? 0 : 4, device.DefaultAntiAliasing);
    }

    [Fact]
    public void The_renderer_found_is_kept_in_the_store_for_the_next_start_and_a_damaged_entry_is_ignored()
    {
        using var host = new GameHost(configure: false);
        Assert.Null(GraphicsDevice.Remembered());
        var found = new GraphicsDevice("llvmpipe (LLVM 15.0.6, 256 bits)", "Mesa", "4.5 (Core Profile) Mesa 22.3.6", 50, 24099, true);
        found.Remember();
        // The restarted host has to read what was remembered under the first one, which shows that
        // the entry outlives a start.
        using (var next = host.Restart())
        {
            Assert.Equal(found, GraphicsDevice.Remembered());
            // Covers broken JSON, an array in place of an object, an empty name, and an entry
            // holding only four of the six values.
            foreach (var damaged in new[] { "{", "[]", "{\"Name\":\"\"}", "{\"Name\":\"card\",\"Vendor\":\"v\",\"Version\":\"4.5\",\"ShaderLevel\":50}" })
            {
                PlayerPrefs.SetString(GraphicsDevice.StoreKey, damaged);
                Assert.Null(GraphicsDevice.Remembered());
            }
        }
    }

    [SkippableFact]
    public void The_hidden_probe_names_the_renderer_the_game_window_then_opens_on_and_leaves_that_window_visible()
    {
        WindowTest.RequireDisplay();
        // Probing comes before the game window opens, so a hidden flag left behind by the probe
        // would show up in the window state below.
        var probed = RaylibGraphics.Probe();
        Assert.NotEqual(GraphicsDevice.Unknown, probed);
        using var run = WindowRun.Open(320, 180);
        Assert.False(Rl.IsWindowState(Raylib_cs.ConfigFlags.HiddenWindow));
        Assert.Equal(probed, RaylibGraphics.Describe());
        Assert.True(probed.MemoryMB > 0);
        Assert.InRange(probed.ShaderLevel, 30, 50);
    }
}
