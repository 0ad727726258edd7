/*
 * Covers the life of a mirror's picture: how it is set up, when it is drawn, how its size follows
 * the glass, when its texture is freed and made anew, and what it leaves out. The tests on a
 * fixture bike place their own eye camera where one is needed and step frames, since drawing and
 * resizing happen as frames run. The texture is shared by the mirror, its hidden camera and the
 * glass's material, so whenever it is replaced the three must end up with the same one. The last
 * test asks the mirror's camera in a real race for its draw list.
 */
using LaneRush.Game.Race;
using LaneRush.Game.Ride;
using LaneRush.Game.Tests.Core;
using LaneRush.Game.Tests.Race;

namespace LaneRush.Game.Tests.Ride;

/// <summary>The live mirrors: their texture and hidden camera, drawing only when seen, their reach, and a quality change.</summary>
public sealed class MirrorTests
{
    /// <summary>
    /// Hidden mirrors are included, so a mirror can still be fetched while its object is switched
    /// off.
    /// </summary>
    private static MirrorView[] Mirrors(CarController bike) => bike.mirrors!.GetComponentsInChildren<MirrorView>(includeInactive: true);

    [Fact]
    public void Each_mirror_has_a_hidden_camera_drawing_into_its_own_small_texture_shown_mirrored()
    {
        using var host = StoreHost.Boot();
        var bike = RideFixtures.Bike();
        var mirrors = Mirrors(bike);
        Assert.Equal(2, mirrors.Length);
        // Two mirrors sharing one texture would both show whichever view was drawn last.
        Assert.NotSame(mirrors[0].m_ReflectionTexture, mirrors[1].m_ReflectionTexture);
        foreach (var m in mirrors)
        {
            var tex = m.m_ReflectionTexture!;
            Assert.Equal((256, 256, 8), (tex.width, tex.height, tex.depth));
            Assert.Equal("__MirrorReflection" + m.GetInstanceID(), tex.name);
            // The camera stays disabled so that it is not drawn as an ordinary camera of the
            // scene; the mirror has it drawn when its glass is seen.
            Assert.False(m.cam!.enabled);
            Assert.Same(tex, m.cam.targetTexture);
            Assert.Equal(80f, m.cam.farClipPlane);
            Assert.False(m.cam.drawsParticles);
            Assert.True(m.cam.cullsTurnedBoxes);
            // The layer's bit must be clear in the mask, which keeps objects on the shadow layer
            // out of the mirror.
            Assert.Equal(0, m.cam.cullingMask & (1 << MirrorView.ShadowLayer));
            // The camera looks back, and the glass shows its picture turned left to right.
            Assert.True(Vector3.Dot(m.cam.transform.forward, bike.transform.forward) < -0.9f);
            var glass = m.glass!.sharedMaterial!;
            Assert.Same(tex, glass.mainTexture);
            // The negative x scale does the mirroring: the texture is read from right to left,
            // while its height is left as it is.
            Assert.Equal(new Vector2(-1f, 1f), glass.mainTextureScale);
        }
    }

    [Fact]
    public void A_mirror_is_drawn_once_a_frame_while_a_camera_shows_it_and_not_otherwise()
    {
        using var host = StoreHost.Boot();
        var bike = RideFixtures.Bike();
        var mirror = Mirrors(bike)[0];
        var eye = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        // Stands 1.5 behind the mirror and looks the way the bike rides, as a rider would, so the
        // glass is in view.
        eye.transform.position = mirror.transform.position - bike.transform.forward * 1.5f;
        eye.transform.rotation = Quaternion.LookRotation(bike.transform.forward);
        host.Step();
        // The count is read after one settling frame, so the difference covers exactly the ten
        // frames that follow.
        int before = mirror.cam!.renderCount;
        host.Step(10);
        Assert.Equal(10, mirror.cam.renderCount - before);

        // Turned round, the eye has the mirror behind its back. One frame passes before the new
        // baseline, so a drawing left over from the turn is not counted.
        eye.transform.rotation = Quaternion.LookRotation(-bike.transform.forward);
        host.Step();
        before = mirror.cam.renderCount;
        host.Step(10);
        Assert.Equal(0, mirror.cam.renderCount - before);
    }

    [Fact]
    public void The_picture_is_sized_from_the_glass_on_the_screen_and_follows_it_to_a_new_view()
    {
        using var host = StoreHost.Boot();
        var bike = RideFixtures.Bike();
        var mirror = Mirrors(bike)[0];
        var eye = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        // Moves the eye to a given distance behind the glass and runs one frame. That frame counts
        // towards the shrink delay checked further down.
        void LookFrom(float metres)
        {
            eye.transform.position = mirror.transform.position - bike.transform.forward * metres;
            eye.transform.rotation = Quaternion.LookRotation(bike.transform.forward);
            host.Step();
        }
        (int, int) Size() => (mirror.m_ReflectionTexture!.width, mirror.m_ReflectionTexture.height);

        LookFrom(1.5f);
        var near = mirror.GlassSize()!.Value;
        Assert.Equal(MirrorView.Fitted(near), Size());
        // After a resize the camera and the material must both have moved to the new texture, or
        // the glass would go on showing the old picture.
        Assert.Same(mirror.m_ReflectionTexture, mirror.cam!.targetTexture);
        Assert.Same(mirror.m_ReflectionTexture, mirror.glass!.sharedMaterial!.mainTexture);
        // Whatever the texture's shape, the camera sees the same square view.
        Assert.Equal(MirrorView.ViewAspect, mirror.cam.aspect);

        // A little farther (a bump, a lean): the texture stays; much farther, it stays for a while (a
        // lean through a bend), then shrinks with the glass.
        var first = mirror.m_ReflectionTexture;
        // The glass is slightly smaller from here, but the texture is kept, as making a new one
        // for each small movement would be wasteful.
        LookFrom(1.6f);
        Assert.Same(first, mirror.m_ReflectionTexture);
        LookFrom(6f);
        // LookFrom has already run one far frame, so this makes ShrinkAfterFrames − 1 in all,
        // still short of the limit. The two steps further down take it past the limit.
        host.Step(MirrorView.ShrinkAfterFrames - 2);
        Assert.Same(first, mirror.m_ReflectionTexture);
        host.Step(2);
        Assert.Equal(MirrorView.Fitted(mirror.GlassSize()!.Value), Size());
        // Shrinking must free the old texture and not merely drop the reference to it.
        Assert.False(first!.IsAlive());
        // Back close, it grows again at once.
        LookFrom(1.5f);
        Assert.Equal(MirrorView.Fitted(near), Size());

        // A fixed size asked for is kept, whatever the glass's size.
        mirror.m_TextureSize = 256;
        LookFrom(6f);
        Assert.Equal((256, 256), Size());
    }

    /// <summary>
    /// Twice the glass size is rounded up to a multiple of 16 and held between 16 and 1024. So
    /// 113.3 gives 226.6 and then 240, 46.6 gives 93.2 and then 96, and 0.1 still gets 16 texels.
    /// Width and height are worked out apart.
    /// </summary>
    [Theory]
    [InlineData(113.3f, 46.6f, 240, 96)]
    [InlineData(13.4f, 7.2f, 32, 16)]
    [InlineData(0.2f, 0.1f, 16, 16)]
    [InlineData(4000f, 900f, 1024, 1024)]
    public void A_glass_gets_two_texels_a_pixel_each_way_in_whole_steps(float width, float height, int texW, int texH)
        => Assert.Equal((texW, texH), MirrorView.Fitted((width, height)));

    [Fact]
    public void Hidden_by_a_quality_change_and_shown_again_a_mirror_gets_a_new_live_texture()
    {
        using var host = StoreHost.Boot();
        var bike = RideFixtures.Bike();
        new GameObject("GameController").AddComponent<GameController>();
        var mirror = Mirrors(bike)[0];
        // Kept in a local so that its state can still be asked for after the mirror has let go of
        // it.
        var first = mirror.m_ReflectionTexture!;

        // Quality 1 hides the mirrors. The texture must be freed, and the mirror and its camera
        // must both drop it, so that nothing can draw into a dead target.
        bike.qualityChanged(1);
        Assert.False(first.IsAlive());
        Assert.Null(mirror.m_ReflectionTexture);
        Assert.Null(mirror.cam!.targetTexture);

        bike.qualityChanged(3);
        var again = mirror.m_ReflectionTexture;
        Assert.NotNull(again);
        Assert.True(again.IsAlive());
        Assert.Same(again, mirror.cam.targetTexture);
        Assert.Same(again, mirror.glass!.sharedMaterial!.mainTexture);

        // Switching the mirrors off and on directly has the same effect as the quality change: the
        // old texture is not taken up again.
        bike.SetMirrors(false);
        bike.SetMirrors(true);
        Assert.True(mirror.m_ReflectionTexture!.IsAlive());
        Assert.NotSame(again, mirror.m_ReflectionTexture);
    }

    [Fact]
    public void A_mirror_shows_the_road_up_to_eighty_metres_back_without_shadows_or_particles()
    {
        // Quality 3 is stored before the race starts because the mirrors are shown at that level,
        // and the search below needs an active one.
        using var host = RaceHost.Start(bike: "kawasaki_ninja_zx10r", before: s => s.qualityLevel = 3);
        host.StepSeconds(1f);
        var mirror = Mirrors(RaceHost.Bike).First(m => m.isActiveAndEnabled);
        var cam = mirror.cam!;
        // Two markers on the mirror's line of sight: one within its reach, one beyond.
        var near = GameObject.CreatePrimitive(PrimitiveType.Cube);
        // The mirror's far plane is at 80, so a cube at 40 lies well inside it and one at 120 well
        // outside, with no doubt about their edges.
        near.transform.position = cam.transform.position + cam.transform.forward * 40f;
        var far = GameObject.CreatePrimitive(PrimitiveType.Cube);
        far.transform.position = cam.transform.position + cam.transform.forward * 120f;
        // The list is asked for straight after the cubes are placed, with no frame in between, so
        // the mirror's camera still stands where the cubes were lined up.
        var list = cam.GetDrawList();
        Assert.Contains(list, d => d.source == near.GetComponent<MeshRenderer>());
        Assert.DoesNotContain(list, d => d.source == far.GetComponent<MeshRenderer>());
        Assert.DoesNotContain(list, d => d.kind == DrawKind.Particles);
        Assert.DoesNotContain(list, d => d.source is Component c && c.gameObject.name == "shadow");
        // The race camera still draws the bike's shadow.
        Assert.Contains(Camera.main!.GetDrawList(), d => d.source is Component c && c.gameObject.name == "shadow");
    }
}
