using LaneRush.Game.Data;
using LaneRush.Game.Data.Builders;

namespace LaneRush.Game.Ride;

/// <summary>
/// A development scene that parks every road vehicle on a strip of asphalt in the sun, for looking at
/// them by eye: run the executable with "--scene traffic-preview" (LANERUSH_PREVIEW=rear shows them
/// from behind, LANERUSH_PREVIEW=far from 100 m away, or "x,y,z,pitch,yaw,fov" places the camera; "night:" before
/// any of them turns the lights down and the vehicles' lamps on; see <see cref="TrafficPreviewView"/>).
/// </summary>
public static class TrafficPreviewScene
{
    public const string SceneName = "traffic-preview";

    public static void Register() => SceneManager.Register(SceneName, Build);

    private static void Build()
    {
        var view = TrafficPreviewView.Read(Environment.GetEnvironmentVariable);
        bool night = view.night;
        RenderSettings.ambientLight = night ? new Color(0.12f, 0.13f, 0.2f, 1f) : new Color(0.55f, 0.57f, 0.62f, 1f);
        RenderSettings.fog = false;
        var sun = new GameObject("sun").AddComponent<Light>();
        if (night) sun.intensity = 0.15f;
        sun.transform.rotation = Quaternion.Euler(50f, -30f, 0f);
        var ground = new GameObject("asphalt");
        ground.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Get(PrimitiveType.Quad);
        ground.AddComponent<MeshRenderer>().sharedMaterial = Parts.Lit("asphalt", new Color(0.2f, 0.2f, 0.22f, 1f), 0.1f);
        ground.transform.rotation = Quaternion.Euler(90f, 0f, 0f);
        ground.transform.localScale = new Vector3(400f, 400f, 1f);

        int i = 0;
        foreach (var v in TrafficCatalogue.vehicles)
        {
            var car = VehicleBuilder.Build(v, TrafficCatalogue.isPolice(v.name));
            int col = i % 10, row = i / 10;
            car.transform.position = new Vector3((col - 4.5f) * 3.4f, 0f, row * 18f);
            car.GetComponent<AIController>()!.enabled = false;
            if (car.GetComponent<AIController>()!.sirenLights is { } siren) siren.SetActive(true);
            car.transform.Find("far_light")?.gameObject.SetActive(night);
            car.transform.Find("body")?.Find("far_flares")?.gameObject.SetActive(night);
            i++;
        }

        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        var c = cam.AddComponent<Camera>();
        c.fieldOfView = 50f;
        c.farClipPlane = 600f;
        c.backgroundColor = night ? new Color(0.03f, 0.04f, 0.08f, 1f) : new Color(0.55f, 0.7f, 0.9f, 1f);
        if (view.camera is { } f)
        {
            cam.transform.position = new Vector3(f[0], f[1], f[2]);
            cam.transform.rotation = Quaternion.Euler(f[3], f[4], 0f);
            c.fieldOfView = f[5];
        }
        else if (view.place == TrafficPreviewView.Rear)
        {
            cam.transform.position = new Vector3(0f, 9f, -22f);
            cam.transform.rotation = Quaternion.Euler(22f, 0f, 0f);
        }
        else if (view.place == TrafficPreviewView.Far)
        {
            cam.transform.position = new Vector3(0f, 3f, -100f);
            cam.transform.rotation = Quaternion.Euler(2f, 0f, 0f);
            c.fieldOfView = 20f;
        }
        else
        {
            cam.transform.position = new Vector3(0f, 9f, 70f);
            cam.transform.rotation = Quaternion.Euler(20f, 180f, 0f);
        }
    }
}
