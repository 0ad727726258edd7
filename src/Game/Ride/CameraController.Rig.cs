using LaneRush.Game.Core;

namespace LaneRush.Game.Ride;

public sealed partial class CameraController
{
    /// <summary>Field of view of each position, degrees: wider as the camera comes closer to the road.</summary>
    internal static readonly (CameraPos mode, float fov)[] DefaultFieldsOfView =
    {
        (CameraPos.TOP, 60f),
        (CameraPos.BACK, 64f),
        (CameraPos.FRONT, 70f),
        (CameraPos.HOOD, 72f),
        (CameraPos.NONE, 60f),
        (CameraPos.RELAX, 60f),
    };

    /// <summary>
    /// Makes the race camera: the camera with one settings record per position, the fly-in and sway
    /// curves, the sky box object and the rain, snow and lightning overlays (hidden until the weather asks).
    /// </summary>
    public static CameraController BuildRaceCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = go.AddComponent<Camera>();
        cam.nearClipPlane = NearClip;
        cam.farClipPlane = FarClip;
        var rig = go.AddComponent<CameraController>();
        rig.cam = cam;
        rig.camTransform = go.transform;
        var settings = new CameraSettings[DefaultFieldsOfView.Length];
        for (int i = 0; i < settings.Length; i++)
            settings[i] = new CameraSettings { name = DefaultFieldsOfView[i].mode.ToString(), mode = DefaultFieldsOfView[i].mode, fov = DefaultFieldsOfView[i].fov };
        rig.cameraSettings = settings;
        // Slow and gentle: the fly-in eases in and out; the sway drifts 4 cm each side over its 10 s cycle.
        rig.starterAnimationCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        rig.cameraShakeCurveX = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.25f, 0.04f), new Keyframe(0.5f, 0f), new Keyframe(0.75f, -0.04f), new Keyframe(1f, 0f));

        // The sky box shows only for a weather with a sky texture; the sky colours come from the level otherwise.
        var sky = new GameObject("skybox");
        sky.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Get(PrimitiveType.Quad);
        sky.AddComponent<MeshRenderer>();
        sky.transform.localScale = new Vector3(900f, 400f, 1f);
        sky.SetActive(false);
        rig.skyboxGO = sky;

        var overlays = UiBuilder.Canvas("CameraOverlays", sortingOrder: 5).transform;
        rig.waterDrops = drops(overlays, "waterDrops", new Color(0.75f, 0.85f, 1f, 0.28f), 1f);
        rig.snowDrops = drops(overlays, "snowDrops", new Color(1f, 1f, 1f, 0.75f), 0.35f);
        var flash = UiBuilder.Stretch(overlays, "lightning");
        var img = flash.gameObject.AddComponent<Image>();
        img.color = new Color(0.92f, 0.95f, 1f, 0.55f);
        img.raycastTarget = false;
        flash.gameObject.SetActive(false);
        rig.lightning = flash.gameObject;
        return rig;
    }

    // Drops on the lens at fixed places, so every run looks the same.
    private static readonly Vector3[] DropPlaces =
    {
        new(0.08f, 0.82f, 38f), new(0.21f, 0.64f, 22f), new(0.33f, 0.9f, 30f), new(0.46f, 0.72f, 18f),
        new(0.61f, 0.86f, 42f), new(0.74f, 0.68f, 26f), new(0.89f, 0.8f, 34f), new(0.15f, 0.38f, 20f),
        new(0.28f, 0.2f, 28f), new(0.7f, 0.3f, 24f), new(0.84f, 0.16f, 36f), new(0.95f, 0.45f, 18f),
        new(0.04f, 0.12f, 26f), new(0.55f, 0.5f, 14f),
    };

    private static GameObject drops(Transform parent, string name, Color color, float scale)
    {
        var root = UiBuilder.Stretch(parent, name);
        int i = 0;
        foreach (var d in DropPlaces)
        {
            var anchor = new Vector2(d.x, d.y);
            var rt = UiBuilder.Rect(root, "drop" + i++, anchor, anchor, Vector2.zero, new Vector2(d.z * scale, d.z * scale * 1.15f));
            var img = rt.gameObject.AddComponent<Image>();
            img.sprite = UiTheme.CircleSprite;
            img.color = color;
            img.raycastTarget = false;
        }
        root.gameObject.SetActive(false);
        return root.gameObject;
    }
}
